// Where the arrow and the bot head: the current level's pick-up while it is out, then its delivery
// point once that shows, even though the fired pick-up stays; nothing for a level number without
// a root.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class CurrentGoalTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void ALevelNumberWithoutARootHasNoGoal(int level)
    {
        var (manager, _) = TwoLevels();
        manager.CurrentLevel = level;

        Assert.Null(manager.CurrentLevelRoot);
        Assert.Null(CurrentGoal.Of(manager));
    }

    [Fact]
    public void ThePickUpLeadsUntilItGoesThenTheDeliveryPointOnceItShows()
    {
        var (manager, roots) = TwoLevels();
        var world = manager.World;
        manager.CurrentLevel = 2;
        var shelf = world.CreateObject("Shelf", roots[1]);
        var pickUp = world.CreateObject(ObjectNames.GlowPoint, shelf);
        world.CreateObject(ObjectNames.GlowPoint, roots[0]);
        var end = roots[1].FindChild("EndPoint")!;
        end.SetActive(false);

        Assert.Same(roots[1], manager.CurrentLevelRoot);
        Assert.Same(pickUp, CurrentGoal.Of(manager));
        pickUp.SetActive(false);
        Assert.Null(CurrentGoal.Of(manager));
        end.SetActive(true);
        Assert.Same(end, CurrentGoal.Of(manager));
        pickUp.SetActive(true);
        Assert.Same(end, CurrentGoal.Of(manager));
    }

    [Fact]
    public void AnEndPointWithoutADeliveryPointIsNoGoal()
    {
        var (manager, roots) = TwoLevels();
        manager.CurrentLevel = 1;

        Assert.Null(CurrentGoal.Of(manager));
        Assert.NotNull(roots[0].FindChild("EndPoint"));
    }

    // No frame runs, so the controller's start step (which needs the whole level scene) never does.
    private static (LevelManager Manager, SceneObject[] Roots) TwoLevels()
    {
        var world = TestWorld.Empty().World;
        var roots = new SceneObject[2];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = world.CreateObject($"Level{i + 1}");
            world.CreateObject("SpawnPoint", roots[i]);
            world.CreateObject("EndPoint", roots[i]);
        }

        roots[1].FindChild("EndPoint")!.AddComponent<GlowPoint>();
        var manager = world.CreateObject(ObjectNames.ScriptManager).AddComponent<LevelManager>();
        manager.Level = roots;
        return (manager, roots);
    }
}
