// The watched group: hidden from its creation, shown in the first frame the watched object is off
// (itself or through a parent), and left shown when the object comes back.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class Level3ObjOffTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGroupShowsTheFirstFrameTheWatchedObjectIsOffAndStaysShown(bool throughParent)
    {
        var (test, group, holder, player) = Build();
        test.Frames(3);
        Assert.False(group.ActiveSelf);

        (throughParent ? holder : player).SetActive(false);
        test.Frames(1);
        Assert.True(group.ActiveSelf);

        (throughParent ? holder : player).SetActive(true);
        test.Frames(3);
        Assert.True(group.ActiveSelf);
    }

    private static (TestWorld Test, SceneObject Group, SceneObject Holder, SceneObject Player) Build()
    {
        var test = TestWorld.Empty();
        var group = test.World.CreateObject("LevelObjects");
        var holder = test.World.CreateObject("Characters");
        var player = test.World.CreateObject("Player", holder);
        var watcher = test.World.CreateObject("Watcher");
        watcher.SetActive(false);
        var off = watcher.AddComponent<Level3ObjOff>();
        off.LevelObjects = group;
        off.Player = player;
        watcher.SetActive(true);
        Assert.False(group.ActiveSelf);
        return (test, group, holder, player);
    }
}
