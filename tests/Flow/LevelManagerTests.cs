// The level controller: what the level shows, the countdown texts, the failure and completion
// routines, the pause menu and the time scale.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Drives the level controller in the real level scene, from the story through play to a result
/// scene or the menu. A test starts a stored level, ends the story when it needs the countdown,
/// then steps frames and reads the controller, the store, the count of faders and the advert calls.
/// Changes to the store or to the built scene go in through the callbacks of RealLevelScene.Start,
/// so that they are in place when the level begins. Completion and failure are routines: their
/// first part takes effect as soon as StartRoutine is called, and the fade and scene change follow
/// only as frames run.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class LevelManagerTests
{
    private const float QuarterSecond = 0.25f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void TheStoryOfTheStoredLevelShowsWithThePlayControlsHidden(int level)
    {
        var run = RealLevelScene.Start(level);
        Assert.Equal(level, run.Manager.CurrentLevel);
        Assert.True(run.IsActive($"Level{level}"));
        Assert.True(run.IsActive($"Typewriter ({level})"));
        // One other level's root stands for the rest: level 2 when level 1 is played, otherwise
        // level 1.
        Assert.False(run.IsActive(level == 1 ? "Level2" : "Level1"));
        Assert.All(["PauseButton", "joystick", "tcontainer", "TimeContainer", "PausePanel", "HandButton"], name => Assert.False(run.IsActive(name)));
        Assert.Equal(run.Test.Store.GetFloat($"Level{level}Time"), run.Manager.MissionTime);
    }

    [Fact]
    public void FinishingTheStoryPlacesThePlayerAndStartsTheCountdown()
    {
        var run = RealLevelScene.Start(2);
        // The Level list counts from zero, so index 1 is level 2.
        var spawn = run.Manager.Level[1].FindChild("SpawnPoint")!.Transform;
        run.FinishStory();
        Assert.Equal(spawn.Position, run.Manager.Player.Position);
        Assert.Equal(spawn.Rotation, run.Manager.Player.Rotation);
        Assert.False(run.IsActive("DialogBox"));
        Assert.All(["PauseButton", "joystick", "tcontainer"], name => Assert.True(run.IsActive(name)));
        // The hand button stays hidden when the other controls appear, because it belongs to a
        // delivery point and not to play as such.
        Assert.False(run.IsActive("HandButton"));
    }

    // The texts of every time left are checked on CountdownText itself; here the level shows one.
    [Fact]
    public void TheCountdownTextInTheFirstFrameOfPlay()
    {
        // The time is chosen to cross a minute in one frame: 60.15 - 0.25 = 59.9, whose fraction
        // is dropped, giving 0 minutes and 59 seconds.
        var run = RealLevelScene.Start(1, store => store.SetFloat("Level1Time", 60.15f));
        run.FinishStory();
        run.Test.Frames(1, QuarterSecond);
        Assert.Equal("0:59", run.Manager.TimerText.Text);
        Assert.Equal((0, 59), (run.Manager.Minutes, run.Manager.Seconds));
        Assert.True(run.IsActive("TimeContainer"));
    }

    // Frames of a quarter second: 1.5 -> 1.25, 1.0 (no failure), 0.75 (failure); 0.0 fails at once.
    [Theory]
    [InlineData(1.5f, 3)]
    [InlineData(1.25f, 2)]
    [InlineData(0f, 1)]
    public void TheCountdownFailsOnceBelowOneSecondAndStopsThere(float allowed, int failingFrame)
    {
        var run = RealLevelScene.Start(1, store => store.SetFloat("Level1Time", allowed));
        run.FinishStory();
        // The fade comes 2 s after the failure, which is 8 frames of a quarter second: a time of
        // 1.5 fails in frame 3 and fades in frame 11.
        var fadeFrame = failingFrame + (int)(2f / QuarterSecond);
        var stoppedAt = float.NaN;
        for (var frame = 1; frame <= fadeFrame; frame++)
        {
            run.Test.Frames(1, QuarterSecond);
            Assert.Equal(frame == fadeFrame ? 1 : 0, run.Faders);
            // The advert is asked for in the same frame as the fade starts, neither earlier nor a
            // second time.
            Assert.Equal(run.Faders, run.Ads.Count("IsInterstitialReady"));
            if (frame == failingFrame)
            {
                Assert.Equal(LevelOutcome.Failed, run.Manager.Outcome);
                stoppedAt = run.Manager.MissionTime;
            }

            if (frame >= failingFrame)
            {
                // The time keeps the value it failed with, such as 0.75, while the text shows
                // whole seconds and so reads 0:0.
                Assert.Equal(stoppedAt, run.Manager.MissionTime);
                Assert.Equal("0:0", run.Manager.TimerText.Text);
            }
        }

        // Up to 5 s more for the fade to reach the result scene, with no second fader on the way.
        for (var frame = 0; frame < 20 && run.ActiveScene == SceneNames.MainGame; frame++)
        {
            run.Test.Frames(1, QuarterSecond);
            Assert.True(run.Faders <= 1);
        }

        Assert.Equal(SceneNames.LevelFailed, run.ActiveScene);
        Assert.Equal(1, run.Ads.Count("IsInterstitialReady"));
        run.Test.Frames(1);
        Assert.Equal("The time ran out.", run.FailReasonShown);
    }

    /// <summary>
    /// The camera's reason is recorded while the countdown still runs. When the time then runs out,
    /// that later failure must not replace the reason already held.
    /// </summary>
    [Fact]
    public void TheFirstReasonOfALevelIsTheOneShownAndTheNextLevelStartsWithoutIt()
    {
        var run = RealLevelScene.Start(1, store => store.SetFloat("Level1Time", 1.5f));
        run.FinishStory();
        var failure = LevelFailure.Of(run.Test.World);
        failure.Record(LevelFailReason.SeenByCamera);
        run.Test.Run(5);

        Assert.Equal(SceneNames.LevelFailed, run.ActiveScene);
        Assert.Equal("The camera saw you.", run.FailReasonShown);
        Assert.True(run.Test.World.Ui.ClickByName("ReplayButton"));
        // Replay passes through other scenes, so the wait is for a level manager that has started;
        // the limit of 600 frames keeps a replay that never arrives from hanging the test.
        for (var frame = 0; frame < 600 && run.Test.World.FindOne<LevelManager>() is not { IsStarted: true }; frame++)
        {
            run.Test.Frames(1);
        }

        // This is the object fetched before the scenes changed, so None shows that the new level
        // cleared it.
        Assert.Equal(LevelFailReason.None, failure.Reason);
    }

    [Fact]
    public void ASecondCompletionRecordsNothingAndStartsNoSecondFadeOrAdvert()
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        run.Test.Frames(1);
        // Counted after play has begun, so that only saves made by the completion itself are
        // measured.
        var saves = run.Test.Store.SaveCount;
        var completions = 0;
        run.Manager.LevelCompleted += () => completions++;
        run.Manager.StartRoutine(run.Manager.LevelComplete());
        var first = run.Manager.MissionTime;
        run.Test.Frames(1);
        // Started one frame after the first, while that one is still waiting to fade.
        run.Manager.StartRoutine(run.Manager.LevelComplete());

        Assert.Equal(first, run.Test.Store.GetFloat("Level1CompleteTime"));
        Assert.Equal(saves + 1, run.Test.Store.SaveCount);
        Assert.Equal(1, completions);
        // With the frame already run this is 2.92 s after the win, just short of the 3 s wait
        // before the fade. The next 0.2 s go past it, also for a second routine begun a frame
        // later, so a single fader shows that the second one did nothing.
        run.Test.Run(2.9);
        Assert.Equal(0, run.Faders);
        run.Test.Run(0.2);
        Assert.Equal(1, run.Faders);
        Assert.Equal(1, run.Ads.Count("IsInterstitialReady"));
        run.Test.Run(2.0);
        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
    }

    // Whichever end comes first decides: the other, started a moment later, changes nothing.
    [Theory]
    [InlineData(LevelOutcome.Completed, SceneNames.LevelComplete)]
    [InlineData(LevelOutcome.Failed, SceneNames.LevelFailed)]
    public void TheFirstOutcomeOfALevelStands(LevelOutcome first, string resultScene)
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        run.Test.Frames(1);
        // Local functions let each routine be created at the moment it is started, in whichever
        // order the case asks for.
        IEnumerator<Wait> Complete() => run.Manager.LevelComplete();
        IEnumerator<Wait> Fail() => run.Manager.LevelFailed(LevelFailReason.SeenByCamera);

        run.Manager.StartRoutine(first == LevelOutcome.Completed ? Complete() : Fail());
        run.Test.Frames(1);
        run.Manager.StartRoutine(first == LevelOutcome.Completed ? Fail() : Complete());

        Assert.Equal(first, run.Manager.Outcome);
        Assert.Equal(first == LevelOutcome.Completed, run.Test.Store.HasKey("Level1CompleteTime"));
        // A failure that comes after the win must leave no reason behind, just as a win that comes
        // after a failure must store no completion time.
        Assert.Equal(first == LevelOutcome.Failed ? LevelFailReason.SeenByCamera : LevelFailReason.None, LevelFailure.Of(run.Test.World).Reason);
        // Long enough for either ending, as a win waits about 3 s and a failure 2 s before the
        // fade.
        run.Test.Run(6.0);
        Assert.Equal(resultScene, run.ActiveScene);
        Assert.Equal(1, run.Ads.Count("IsInterstitialReady"));
    }

    [Fact]
    public void TheHandButtonDeliversAtTheCurrentLevelsEndPoint()
    {
        // The delivery point is added to the end point while the scene is being built, so the
        // button's click finds one at the current level's goal.
        var run = RealLevelScene.Start(1, built: scene => scene.Roots.First(root => root.Name == "Level1").FindChild("EndPoint")!.AddComponent<GlowPoint>());
        run.FinishStory();
        run.Test.Frames(1);
        // A delivery point shows the button while the player stands in it.
        run.FindAny("HandButton").SetActive(true);
        Assert.True(run.Test.World.Ui.ClickByName("HandButton"));
        // Read without running a frame: the click itself records the time.
        Assert.Equal(run.Manager.MissionTime, run.Test.Store.GetFloat("Level1CompleteTime"));
        run.Test.Run(4.5);
        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
    }

    [Fact]
    public void EscapeDuringTheStoryPausesEverythingAndResumeGoesOn()
    {
        var run = RealLevelScene.Start(1);
        run.Test.Run(1.5);
        run.PressEscape();
        Assert.True(run.IsActive("PausePanel"));
        Assert.Equal(0f, run.Test.World.Time.TimeScale);

        var text = run.StoryText;
        var typed = text.ShownText.ToString();
        // Two seconds of frames with the time scale at 0; the typewriter must not add a letter.
        run.Test.Run(2.0);
        Assert.Equal(typed, text.ShownText.ToString());

        Assert.True(run.Test.World.Ui.ClickByName("ResumeButton"));
        Assert.False(run.IsActive("PausePanel"));
        Assert.Equal(1f, run.Test.World.Time.TimeScale);
        run.Test.Run(0.5);
        Assert.True(text.ShownLength > typed.Length);
        // The dialog is still open, so resuming went on with the story and did not skip it.
        Assert.True(run.IsActive("DialogBox"));
    }

    [Fact]
    public void PauseDuringPlayHoldsTheCountdown()
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        run.Test.Run(1.0);
        Assert.True(run.Test.World.Ui.ClickByName("PauseButton"));
        // Pausing asks for an advert too, so the tests that count one call for an ending do not
        // pause first.
        Assert.Equal(1, run.Ads.Count("IsInterstitialReady"));
        var left = run.Manager.MissionTime;
        run.Test.Run(3.0);
        Assert.Equal(left, run.Manager.MissionTime);
    }

    [Fact]
    public void ReplayFromThePauseMenuReachesLoadingStillPausedAndTheStoryRestartsTime()
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        Assert.True(run.Test.World.Ui.ClickByName("PauseButton"));
        Assert.True(run.Test.World.Ui.ClickByName("ReplayButton"));
        run.Test.Frames(1);
        Assert.Equal(SceneNames.Loading, run.ActiveScene);
        // The pause's time scale of 0 is carried into the loading scene, so loading must get on
        // without scaled time; a wait on scaled time there would never end.
        Assert.Equal(0f, run.Test.World.Time.TimeScale);

        for (var i = 0; i < 5 && run.ActiveScene != SceneNames.MainGame; i++)
        {
            run.Test.Frames(1);
        }

        // One frame in the level scene lets the new level begin, and that sets the time scale back
        // to 1.
        run.Test.Frames(1);
        Assert.Equal(SceneNames.MainGame, run.ActiveScene);
        Assert.Equal(1f, run.Test.World.Time.TimeScale);
    }

    [Fact]
    public void MainMenuFromThePauseMenuLoadsTheMenuAtOnce()
    {
        var run = RealLevelScene.Start(1);
        run.PressEscape();
        Assert.True(run.Test.World.Ui.ClickByName("MainMenuButton"));
        // A single frame is enough even though the game is paused, as this way out has no fade.
        run.Test.Frames(1);
        Assert.Equal(SceneNames.Menu, run.ActiveScene);
        Assert.Equal(SceneNames.MenuBuildIndex, run.Test.World.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(nameof(LevelManager.LevelComplete))]
    [InlineData(nameof(LevelManager.LevelFailed))]
    [InlineData(nameof(LevelManager.ReplayButtonPressed))]
    [InlineData(nameof(LevelManager.MainMenuButtonPressed))]
    public void MusicKeepsTheMenusVolumeThenPauseRaisesItResumeLowersItAndEveryWayOutRaisesIt(string wayOut)
    {
        // Filled in by the callback below while the scene is built. The volume of 0.4 matches none
        // of the levels the controller sets (1 and 0.1), so it shows that starting a level leaves
        // the volume alone.
        AudioPlayer? music = null;
        var run = RealLevelScene.Start(1, built: scene =>
        {
            music = scene.World.Find(MusicManager.ObjectName)!.GetComponent<AudioPlayer>()!;
            music.Volume = 0.4f;
        });
        Assert.Equal(0.4f, music!.Volume);
        run.PressEscape();
        Assert.Equal(1f, music.Volume);
        Assert.True(run.Test.World.Ui.ClickByName("ResumeButton"));
        Assert.Equal(0.1f, music.Volume);
        run.FinishStory();
        // The end of the story does not touch the volume either; it stays where resuming put it.
        Assert.Equal(0.1f, music.Volume);

        switch (wayOut)
        {
            case nameof(LevelManager.LevelComplete):
                run.Manager.StartRoutine(run.Manager.LevelComplete());
                break;
            case nameof(LevelManager.LevelFailed):
                run.Manager.StartRoutine(run.Manager.LevelFailed(LevelFailReason.SeenByCamera));
                break;
            case nameof(LevelManager.ReplayButtonPressed):
                run.Manager.ReplayButtonPressed();
                break;
            default:
                run.Manager.MainMenuButtonPressed();
                break;
        }

        // No frame has run since the way out was taken, so the volume has to be raised at once and
        // not after the fade.
        Assert.Equal(1f, music.Volume);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void AStoredLevelOutsideOneToTenPlaysLevelOneAndSaysSo(int stored)
    {
        // The callback's value replaces the stored level 1. The cases lie just below the range,
        // just above it and below zero.
        var run = RealLevelScene.Start(1, store => store.SetInt("CurrentLevel", stored));
        Assert.Equal(1, run.Manager.CurrentLevel);
        // The store is corrected as well, so code that reads CurrentLevel later gets the level
        // being played.
        Assert.Equal(1, run.Test.Store.GetInt("CurrentLevel"));
        Assert.True(run.IsActive("Typewriter (1)"));
        // Exactly one line is logged; for a stored 11 it reads "CurrentLevel 11 is not a level (1
        // to 10); playing level 1".
        Assert.Equal($"CurrentLevel {stored} is not a level (1 to {GameLevels.Count}); playing level 1", Assert.Single(run.Test.Log.Lines));
    }
}
