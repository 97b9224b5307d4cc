// A headless run draws nothing, so nobody reads the render registry's lists; reloading a level
// again and again must still leave them holding about what is live, not every object that ever
// signed in (a bot or a bench reloading levels for hours would otherwise grow without end).
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

[Collection(GameStatics.Collection)]
public sealed class UnreadRegistryTests
{
    private const int Reloads = 25;

    [Fact]
    public void ReloadingLevel9WithoutADrawnFrameKeepsEveryListWithinTwiceItsLiveMembers()
    {
        var test = RealLevelScene.Start(9).Test;
        var registry = RenderRegistry.Of(test.World);
        var liveAfterFirstLoad = Lists(registry).Select(list => list.Live).ToList();

        for (var i = 0; i < Reloads; i++)
        {
            Replay(test);
        }

        var lists = Lists(registry);
        Assert.Equal(liveAfterFirstLoad, lists.Select(list => list.Live));
        Assert.True(lists[0].Live > 0, "the level signed no renderer in");
        foreach (var (name, live, slots) in lists)
        {
            Assert.True(slots <= (2 * live) + 1, $"{name}: {slots} slots for {live} live members after {Reloads} reloads");
        }
    }

    [Fact]
    public void ManyMembersComingAndGoingUnreadLeaveNoMoreThanTwiceTheMembersInPlace()
    {
        var list = new JoinOrderList<object>();
        var staying = Enumerable.Range(0, 10).Select(_ => new object()).ToList();
        staying.ForEach(member => list.Join(member));

        for (var round = 0; round < 10_000; round++)
        {
            var passing = new object();
            list.Join(passing);
            list.Leave(passing);
            Assert.True(list.Slots <= (2 * list.Count) + 1, $"{list.Slots} slots for {list.Count} members in round {round}");
        }

        Assert.Equal(staying, list.Members);
    }

    private static List<(string Name, int Live, int Slots)> Lists(RenderRegistry registry) =>
    [
        ("renderers", registry.Renderers.Count, registry.Renderers.Slots),
        ("batches", registry.Batches.Count, registry.Batches.Slots),
        ("cameras", registry.Cameras.Count, registry.Cameras.Slots),
        ("suns", registry.Suns.Count, registry.Suns.Slots),
        ("settings", registry.Settings.Count, registry.Settings.Slots),
        ("blob shadows", registry.BlobShadows.Count, registry.BlobShadows.Slots),
    ];

    // The pause menu's replay: "Loading" at once, which builds the level aside and then shows it.
    private static void Replay(TestWorld test)
    {
        test.World.Find(ObjectNames.ScriptManager)!.GetComponent<LevelManager>()!.ReplayButtonPressed();
        test.Frames(1);
        for (var i = 0; i < 20 && test.World.Scenes.ActiveScene.Name != SceneNames.MainGame; i++)
        {
            test.Frames(1);
        }

        Assert.Equal(SceneNames.MainGame, test.World.Scenes.ActiveScene.Name);
        test.Frames(1);
    }
}
