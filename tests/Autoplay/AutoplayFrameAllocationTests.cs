// Steady play with an autoplay player at the stick allocates nothing from frame to frame, the
// player's own work and the game's alike: the route bot replanning its path twice a second and
// asking its watches, the human-like player reading the screen, remembering what it saw a moment
// ago and measuring how stuck it is, and the game answering their stick as it answers a person's;
// and the whole-game bot glancing at the level select before it presses a level's button.
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class AutoplayFrameAllocationTests
{
    private const float FrameTime = 1f / 60f;
    private const int FramesPerWindow = 60;
    private const int Windows = 5;
    private const int PlayerSeed = 1;

    // The route bot wins level 1 eight seconds in: a second's warm-up and five one-second windows fit.
    private const double WarmSeconds = 1.0;
    private const int MostFramesToDismissTheStory = 600;
    private const int MostFramesToReachTheLevelSelect = 3600;

    public static TheoryData<int, AutoplayPlayer> LevelsAndPlayers()
    {
        var cases = new TheoryData<int, AutoplayPlayer>();
        foreach (var level in GameLevels.Numbers)
        {
            cases.Add(level, AutoplayPlayer.RouteBot);
            cases.Add(level, AutoplayPlayer.Person);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LevelsAndPlayers))]
    public void ALevelUnderWayWithAnAutoplayPlayerAllocatesNothingFromFrameToFrame(int level, AutoplayPlayer player)
    {
        var test = GameWorlds.Started();
        BotRun.Start(test, level, _ => { }, player, PlayerSeed);
        LevelManager? manager = null;
        for (var i = 0; i < MostFramesToDismissTheStory && manager is not { ActiveTimer: true }; i++)
        {
            test.Frames(1, FrameTime);
            manager = test.World.FindOne<LevelManager>();
        }

        Assert.True(manager is { ActiveTimer: true }, "the player never dismissed the story");
        test.Run(WarmSeconds, FrameTime);

        var bytes = Allocations.SteadyBytes(() => test.Frames(FramesPerWindow, FrameTime), Windows);

        Assert.Equal(0, bytes);
        Assert.Equal(LevelOutcome.Open, manager.Outcome);
    }

    [Fact]
    public void TheWholeGameBotGlancingAtTheLevelSelectAllocatesNothingFromFrameToFrame()
    {
        var test = GameWorlds.Started();
        FamilyErrandsGame.EnableAutoplay(test.World, _ => { }, AutoplayRun.WholeGame);
        for (var i = 0; i < MostFramesToReachTheLevelSelect && test.World.Scenes.ActiveScene.Name != SceneNames.SelectLevel; i++)
        {
            test.Frames(1, FrameTime);
        }

        // The bot glances at the screen for a second and a half before it presses on.
        test.Frames(10, FrameTime);
        var bytes = Allocations.SteadyBytes(() => test.Frames(20, FrameTime));

        Assert.Equal(0, bytes);
        Assert.Equal(SceneNames.SelectLevel, test.World.Scenes.ActiveScene.Name);
    }
}
