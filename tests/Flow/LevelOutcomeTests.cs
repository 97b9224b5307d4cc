// The win and the clock agree, in the real level scene: a delivery made with the last seconds on
// the clock completes the level and opens the next one, the clock stands still from the win on,
// Mom stands whatever is pushed, and a cut-scene costs the player no time.
using System.Numerics;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class LevelOutcomeTests
{
    private static readonly Vector2 FullAhead = new(0f, 1f);

    [Fact]
    public void DeliveringLevelOneWithTwoSecondsLeftCompletesItAndUnlocksLevelTwo()
    {
        var run = DeliverLevelOneWith(secondsLeft: 2f, allowed: 3f);
        var recorded = run.Test.Store.GetFloat(ProgressKeys.CompleteTime(1));
        Assert.InRange(recorded, 1.9f, 2f);
        Assert.Equal(run.Manager.MissionTime, recorded);

        for (var i = 0; i < 600 && run.ActiveScene == SceneNames.MainGame; i++)
        {
            run.Test.Frames(1);
        }

        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
        run.Test.Frames(2);
        Assert.Equal(0, run.Test.Store.GetInt(ProgressKeys.Locked(2)));
        Assert.Equal(recorded, run.Test.Store.GetFloat(ProgressKeys.MaxCompletedTime(1)));
        Assert.Equal(1, run.Ads.Count("IsInterstitialReady"));
    }

    [Fact]
    public void AfterTheWinTheClockStandsTheControlsHideAndMomStandsThoughTheStickWasHeldThroughIt()
    {
        var run = DeliverLevelOneWith(secondsLeft: 40f, allowed: 42f, held: FullAhead);
        var shown = run.Manager.TimerText.Text;
        var left = run.Manager.MissionTime;
        var standing = run.Manager.Player.Position;

        run.Test.Run(2.5);

        Assert.Equal(shown, run.Manager.TimerText.Text);
        Assert.Equal(left, run.Manager.MissionTime);
        Assert.True(Vector3.Distance(standing, run.Manager.Player.Position) < 0.01f, $"Mom moved to {run.Manager.Player.Position}");
        Assert.True(run.IsActive("TimeContainer"));
        Assert.All(["HandButton", "joystick", "tcontainer"], name => Assert.False(run.IsActive(name), name));
    }

    // Far from the goal the arrow shows; once the level is decided there is nowhere left to point.
    [Fact]
    public void TheGoalArrowHidesOnceTheLevelIsDecided()
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        run.Test.Frames(2);
        Assert.True(ArrowShows(run));

        run.Manager.StartRoutine(run.Manager.LevelComplete());
        run.Test.Frames(1);

        Assert.False(ArrowShows(run));
    }

    [Fact]
    public void LevelTwosBusCutHoldsTheCountdownAndHidesTheControlsWhileItRuns()
    {
        var run = RealLevelScene.Start(2);
        run.FinishStory();
        var root = run.Manager.CurrentLevelRoot!;
        var busCamera = root.FindChild("Bus")!.FindChild("BusCamera")!.GetComponent<Camera>()!;
        run.Manager.Player.Position = root.FindActiveInTree(ObjectNames.GlowPoint)!.Transform.Position;

        for (var i = 0; i < 1000 && !busCamera.Enabled; i++)
        {
            run.Test.Frames(1);
        }

        Assert.True(busCamera.Enabled);
        var left = run.Manager.MissionTime;
        var cutFrames = 0;
        while (busCamera.Enabled && cutFrames < 1000)
        {
            Assert.False(run.IsActive("joystick"));
            Assert.False(run.IsActive("tcontainer"));
            Assert.Equal(left, run.Manager.MissionTime);
            run.Test.Frames(1);
            cutFrames++;
        }

        Assert.InRange(cutFrames * 0.02f, 4f, 5f);
        Assert.All(["joystick", "tcontainer", "PauseButton", "TimeContainer"], name => Assert.True(run.IsActive(name)));
        run.Test.Frames(10);
        Assert.True(run.Manager.MissionTime < left - 0.15f);
    }

    // Level 1 with a short stored time: Mom is set down in the children's room and the hand button's
    // key is pressed once the clock shows the given seconds left, the stick pushed to held from the frame before.
    private static RealLevelScene DeliverLevelOneWith(float secondsLeft, float allowed, Vector2 held = default)
    {
        var run = RealLevelScene.Start(1, store => store.SetFloat(ProgressKeys.Time(1), allowed));
        run.FinishStory();
        run.Manager.Player.Position = run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.Transform.Position;
        while (run.Manager.MissionTime > secondsLeft)
        {
            run.Test.Frames(1);
        }

        Assert.True(run.IsActive(ObjectNames.HandButton));
        run.Test.World.Input.ScriptAxis = held;
        run.Test.Frames(1);
        run.Press(Key.E);
        Assert.Equal(LevelOutcome.Completed, run.Manager.Outcome);
        return run;
    }

    private static bool ArrowShows(RealLevelScene run) =>
        run.FindAny(GoalArrow.ObjectName).FindChild("Shaft")!.GetComponent<MeshRenderer>()!.Enabled;
}
