// The two result screens: the best-time record, the unlock of the next level, the buttons after
// the last level, and the level-failed screen putting the background tune back.
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Opens LevelComplete or LevelFailed on a prepared store and checks what opening alone does, then
/// what each button does. Complete writes the current level, the old record and the latest time
/// before the screen opens, because the record and the unlock are settled during opening, with no
/// click. Times are seconds left on the clock, so the larger one is better. Clicks that leave the
/// screen start a fade, and RunUntilSceneChanges carries the world on until the next scene is
/// active. MusicManager.instance is static state, hence the shared GameStatics collection.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class ResultScreenTests
{
    /// <summary>
    /// A NaN record needs care because every ordered comparison with NaN is false, and nothing
    /// finite exceeds positive infinity; in both rows 50 must still replace the record.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 70f)]
    [InlineData(70f, 50f, 70f)]
    [InlineData(70f, 70f, 70f)]
    [InlineData(50f, 63.5f, 63.5f)]
    [InlineData(float.NaN, 50f, 50f)]
    [InlineData(float.PositiveInfinity, 50f, 50f)]
    public void OnlyAStrictlyBetterTimeReplacesTheRecordAndTheNextLevelUnlocks(float record, float latest, float expected)
    {
        var run = Complete(1, record, latest);
        Assert.Equal(expected, run.Store.GetFloat("Level1MaxCompletedTime"));
        Assert.Equal(0, run.Store.GetInt("Level2Locked"));
        Assert.True(run.Test.World.Find("NextButton")!.GetComponent<UiButton>()!.Interactable);
        Assert.Contains("DisplayBanner", run.Ads.Calls);
    }

    [Fact]
    public void AfterTheLastLevelTheKeyOfLevelElevenIsWrittenAndNextCannotBePressed()
    {
        var run = Complete(10, 0f, 90f);
        Assert.Equal(0, run.Store.GetInt("Level11Locked"));
        // GetInt gives 0 for a missing key as well, so only HasKey proves that the unlock was
        // written.
        Assert.True(run.Store.HasKey("Level11Locked"));
        // The button stays visible but refuses the click, and CurrentLevel stays 10, so Replay
        // below starts the last level again.
        Assert.False(run.Test.World.Ui.ClickByName("NextButton"));
        Assert.True(run.IsActive("NextButton"));
        Assert.Equal(10, run.Store.GetInt("CurrentLevel"));

        run.Click("ReplayButton");
        Assert.Equal(1, run.Fades);
        run.RunUntilSceneChanges();
        Assert.Equal("Loading", run.ActiveScene);
    }

    [Fact]
    public void NextAddsOneToTheLevelClicksAndFadesToLoadingWithoutAnInterstitial()
    {
        var run = Complete(3, 0f, 40f);
        // Counted after opening, since the screen may save or play sounds while it opens; the
        // click itself must add exactly one of each.
        var saves = run.Test.Store.SaveCount;
        var clicks = run.Effects.PlayCount;
        run.Click("NextButton");
        Assert.Equal(4, run.Store.GetInt("CurrentLevel"));
        Assert.Equal(saves + 1, run.Test.Store.SaveCount);
        Assert.Equal(clicks + 1, run.Effects.PlayCount);
        Assert.Equal(0, run.Interstitials);
        run.RunUntilSceneChanges();
        Assert.Equal("Loading", run.ActiveScene);
    }

    [Theory]
    [InlineData("LevelComplete")]
    [InlineData("LevelFailed")]
    public void MainMenuFadesToTheEntrySceneAndAsksForAnInterstitialReplayDoesNot(string screen)
    {
        var replay = ScreenRun.Open(screen, run => run.Store.SetInt("CurrentLevel", 2));
        replay.Click("ReplayButton");
        Assert.Equal(0, replay.Interstitials);

        // A second, fresh run, so that the Replay click cannot add to this interstitial count.
        var menu = ScreenRun.Open(screen, run => run.Store.SetInt("CurrentLevel", 2));
        var clicks = menu.Effects.PlayCount;
        menu.Click("MainMenuButton");
        Assert.Equal(1, menu.Interstitials);
        Assert.Equal(clicks + 1, menu.Effects.PlayCount);
        menu.RunUntilSceneChanges();
        Assert.Equal("MenuLoading", menu.ActiveScene);
    }

    [Fact]
    public void TheFailedScreenPutsTheBackgroundTuneBackFromItsStartAtFullVolume()
    {
        // Leaves the music in the wrong state before the screen opens: another song, at a tenth of
        // the volume. The screen has to undo all of it.
        var run = ScreenRun.Open("LevelFailed", run =>
        {
            MusicManager.instance!.StopWatchSound();
            MusicManager.instance.currentSong = 2;
            run.Music.Volume = 0.1f;
        });

        var music = MusicManager.instance!;
        Assert.Equal(1.0f, run.Music.Volume);
        Assert.Equal(0, music.currentSong);
        Assert.Same(music.songs[0], run.Music.Clip);
        Assert.True(run.Music.IsPlaying);
        // Not exactly 0, because the tune already plays during the frames ScreenRun runs on
        // opening.
        Assert.True(run.Music.Position < 0.05f);
        Assert.Contains("DisplayBanner", run.Ads.Calls);
    }

    [Fact]
    public void MoreGamesOnTheFailedScreenOpensThePublishersPage()
    {
        var run = ScreenRun.Open("LevelFailed");
        run.Click("MoreGamesButton");
        Assert.Single(run.Links.Opened);
        Assert.Equal(run.Test.World.Services.Get<Game.GameConfig>().DeveloperPage, run.Links.Opened[0]);
    }

    [Fact]
    public void TheCompleteScreenShowsTheLevelAndTheTimeLeft()
    {
        var run = Complete(4, 0f, 63.9f);
        Assert.Equal("Level 4", Text(run, "LevelText"));
        // Part seconds are dropped, not rounded: 63.9 is one minute and 3.9 seconds, shown as
        // 1:03.
        Assert.Equal("Time left 1:03", Text(run, "TimeLeftText"));
    }

    private static ScreenRun Complete(int level, float record, float latest) => ScreenRun.Open("LevelComplete", run =>
    {
        run.Store.SetInt("CurrentLevel", level);
        run.Store.SetFloat($"Level{level}MaxCompletedTime", record);
        run.Store.SetFloat($"Level{level}CompleteTime", latest);
    });

    private static string Text(ScreenRun run, string name) => run.Test.World.Find(name)!.GetComponent<UiText>()!.Text;
}
