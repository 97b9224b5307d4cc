// Adverts in the whole game with the default settings: a player pressing pause, level buttons and
// the main menu over and over for two minutes sees one interstitial (none in the first 90 s after
// launch, none within 90 s of the last), labelled and with the game paused under it; and an
// advert over a level holds its story and its countdown until it closes.
using FamilyErrands.Engine.Platform;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

[Collection(GameStatics.Collection)]
public sealed class AdvertPacingTests
{
    private const float FrameTime = 1f / 60f;
    private const double SecondsBetweenPresses = 3;
    private const double SecondsAnAdvertIsWatched = 3;

    // In the order a press tries them: whichever of these the screen shows is pressed.
    private static readonly string[] PlayerPresses = ["FinishButton", "MainMenuButton", "PauseButton", "PlayButton", "LevelButton"];
    private static readonly string[] AskingPresses = ["PauseButton", "LevelButton2", "LevelButton1"];

    [Fact]
    public void TwoMinutesOfPressesThatAskForInterstitialsSeeOnlyThePacedOneLabelledOverAPausedGame()
    {
        var test = GameWorlds.Started();
        var ads = (LocalAdMediation)test.World.Services.Get<IAdMediation>();
        var opened = 0;
        ads.InterstitialOpened += () => opened++;
        var (asks, levelPresses) = (0, 0);
        var (nextPress, advertSince) = (12.0, double.NaN);

        while (test.World.Time.UnscaledTime < 120)
        {
            var now = test.World.Time.UnscaledTime;
            if (ads.OverlayVisible)
            {
                Assert.Equal(0f, test.World.Time.TimeScale);
                Assert.NotNull(test.World.Find("AdInterstitialLabel"));
                advertSince = double.IsNaN(advertSince) ? now : advertSince;
                if (now - advertSince >= SecondsAnAdvertIsWatched)
                {
                    Assert.True(test.World.Ui.ClickByName("AdCloseButton"));
                }
            }
            else if (now >= nextPress)
            {
                advertSince = double.NaN;
                nextPress = now + SecondsBetweenPresses;
                var pressed = Press(test, ref levelPresses);
                asks += AskingPresses.Contains(pressed) ? 1 : 0;
            }

            test.Frames(1, FrameTime);
        }

        Assert.True(asks >= 10, $"only {asks} presses asked for an interstitial");
        Assert.Equal(1, opened);
    }

    [Fact]
    public void AnAdvertOverALevelHoldsItsStoryAndItsCountdownUntilItCloses()
    {
        var run = RealLevelScene.Start(1);
        var ads = (LocalAdMediation)run.Ads.Inner;
        ads.InterstitialIntervalSeconds = 0f;
        run.Test.Run(1);

        var story = ShowAdvertOver(run, () => run.StoryText.ShownText.ToString());
        Assert.Equal(story.During, story.Before);
        Assert.True(story.After.Length > story.During.Length, "the story types on once the advert closes");

        run.FinishStory();
        run.Test.Run(1);
        var countdown = ShowAdvertOver(run, () => run.Manager.MissionTime);
        Assert.Equal(countdown.During, countdown.Before);
        Assert.True(countdown.After < countdown.During, "the countdown runs on once the advert closes");
    }

    private static string Press(TestWorld test, ref int levelPresses)
    {
        foreach (var name in PlayerPresses)
        {
            // On the level select a locked level and the first level take turns.
            var target = name == "LevelButton" ? (levelPresses % 2 == 0 ? "LevelButton2" : "LevelButton1") : name;
            if (test.World.Ui.ClickByName(target))
            {
                levelPresses += name == "LevelButton" ? 1 : 0;
                return target;
            }
        }

        return "";
    }

    // Reads the value before an advert, after five seconds under it, and a second after it closed.
    private static (T Before, T During, T After) ShowAdvertOver<T>(RealLevelScene run, Func<T> read)
    {
        var ads = (LocalAdMediation)run.Ads.Inner;
        ads.LoadInterstitial();
        run.Test.Run(1);
        var before = read();
        ads.ShowInterstitial();
        Assert.True(ads.OverlayVisible);
        run.Test.Run(5);
        var during = read();
        Assert.True(run.Test.World.Ui.ClickByName("AdCloseButton"));
        run.Test.Run(1);
        return (before, during, read());
    }
}
