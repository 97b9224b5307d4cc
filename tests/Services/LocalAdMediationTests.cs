// The local ad layer on its own: the rewarded-video cycle, the banner's landing screen,
// hiding and showing the banner, the overlay keeping the pointer from the game below, the pacing
// of interstitials, the pause under a full-screen advert and the "Ad" label on every advert.
using System.Numerics;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Drives a LocalAdMediation inside an otherwise empty test world and checks what a player and the
/// game would notice of its adverts. The constructor hooks handlers that write short texts to a
/// shared list, then initialises the layer, so tests can compare both which events came and their
/// order. Time moves when a test calls Run or Tap, and clicks go either by object name or through a
/// simulated pointer. Full-screen adverts need CloseButtonDelaySeconds to pass before the tests
/// click the close button, hence the repeated run of that delay plus 0.1.
/// </summary>
public sealed class LocalAdMediationTests
{
    private readonly TestWorld test = TestWorld.Empty();
    private readonly LocalAdMediation ads;
    /// <summary>
    /// Filled by the handlers hooked in the constructor, in the order the events are raised. It
    /// also takes in rewarded-video availability, which a test about another kind of advert has to
    /// clear or filter out.
    /// </summary>
    private readonly List<string> events = [];

    public LocalAdMediationTests()
    {
        ads = test.World.CreateObject("Ads").AddComponent<LocalAdMediation>();
        ads.InterstitialClicked += () => events.Add("interstitial clicked");
        ads.InterstitialClosed += () => events.Add("interstitial closed");
        ads.BannerClicked += () => events.Add("banner clicked");
        ads.BannerScreenPresented += () => events.Add("banner screen presented");
        ads.BannerScreenDismissed += () => events.Add("banner screen dismissed");
        ads.RewardedVideoAvailabilityChanged += available => events.Add($"rewarded available {available}");
        ads.RewardedVideoOpened += () => events.Add("rewarded opened");
        ads.RewardedVideoStarted += () => events.Add("rewarded started");
        ads.RewardedVideoEnded += () => events.Add("rewarded ended");
        ads.RewardedVideoRewarded += placement => events.Add($"rewarded {placement.RewardAmount} {placement.RewardName}");
        ads.RewardedVideoClosed += () => events.Add("rewarded closed");
        // Initialised after the handlers are attached, so that an event raised from here on finds
        // its handler in place.
        ads.Initialize("");
    }

    [Fact]
    public void ARewardedVideoRunsItsWholeCycleAndBecomesAvailableAgain()
    {
        // Gives the first video time to become available; that is the leading "rewarded available
        // True" in the expected list.
        test.Run(1);
        ads.ShowRewardedVideo();
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));
        test.Run(1);

        // Availability drops before the video opens, the reward comes between the end and the
        // close, and the last entry shows the next video becoming available within the second
        // after closing.
        Assert.Equal(
            ["rewarded available True", "rewarded available False", "rewarded opened", "rewarded started", "rewarded ended", "rewarded 1 Bonus", "rewarded closed", "rewarded available True"],
            events);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void ClickingTheBannerPresentsAScreenThatClosesBackToTheGame()
    {
        ads.LoadBanner(AdBannerSize.Standard, AdBannerEdge.Top);
        test.Run(1);
        // Start-up and loading may already have logged something, such as the rewarded video
        // becoming available. Clearing leaves just what follows from the click.
        events.Clear();

        Assert.True(test.World.Ui.ClickByName("AdBanner"));
        // Clicking the card of the opened screen adds no "interstitial clicked" entry, because
        // this screen belongs to the banner and reports through the banner events.
        Assert.True(test.World.Ui.ClickByName("AdInterstitialCard"));
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));

        Assert.Equal(["banner clicked", "banner screen presented", "banner screen dismissed"], events);
    }

    [Fact]
    public void TheBannerShowsOnceLoadedAndFollowsHideAndDisplay()
    {
        ads.LoadBanner(AdBannerSize.Standard, AdBannerEdge.Bottom);
        // Loading takes world time, so the banner is still invisible right after the call. Hiding
        // and displaying below, by contrast, take effect with no run in between.
        Assert.False(ads.BannerVisible);
        test.Run(1);
        Assert.True(ads.BannerVisible);

        ads.HideBanner();
        Assert.False(ads.BannerVisible);
        ads.DisplayBanner();
        Assert.True(ads.BannerVisible);
    }

    [Fact]
    public void TheOverlayKeepsThePointerFromTheGameUnderneathEvenWhilePaused()
    {
        var gameButton = GameButtonAtTheCentre();
        var gameClicks = 0;
        gameButton.Clicked += () => gameClicks++;
        ads.LoadInterstitial();
        test.Run(1);
        ads.ShowInterstitial();
        // The scale is already zero under the advert; setting it here makes the game itself ask
        // for a pause too. The close button must still appear, so its delay cannot depend on
        // scaled game time.
        test.World.Time.TimeScale = 0f;

        Tap(new Vector2(960f, 540f));
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(ads.CloseButtonVisible);

        Assert.Equal(0, gameClicks);
        // The tap lands on the advert and counts as its click. No "interstitial closed" follows,
        // as the close button is never clicked here. The filter drops the rewarded-video entries
        // that share the list.
        Assert.Equal(["interstitial clicked"], events.Where(e => e.StartsWith("interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnInterstitialIsReadyOnlyOnceTheIntervalHasPassedSinceStartUpAndSinceTheLastOneClosed()
    {
        ads.InterstitialIntervalSeconds = 20f;
        ads.LoadInterstitial();
        test.Run(1);
        Assert.False(ads.IsInterstitialReady());
        // 1 + 19.1 = 20.1 seconds since start-up, just past the interval of 20. The loaded advert
        // was refused at 1 second purely for the interval.
        test.Run(19.1);
        Assert.True(ads.IsInterstitialReady());

        ads.ShowInterstitial();
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));
        ads.LoadInterstitial();
        // Counted from the close, 19.8 seconds fall short of 20, and 0.3 more make 20.1. Since
        // start-up far more than 20 seconds have passed, so the refusal shows that closing
        // restarts the wait.
        test.Run(19.8);
        Assert.False(ads.IsInterstitialReady());
        test.Run(0.3);
        Assert.True(ads.IsInterstitialReady());
    }

    /// <summary>
    /// Each row gives the scale before the advert, a scale the game sets while it is up (null for
    /// none) and the scale expected after closing. In the last row the game was paused at 0 and
    /// asks for 1 meanwhile, so 1 wins over the earlier 0.
    /// </summary>
    [Theory]
    [InlineData(1f, null, 1f)]
    [InlineData(0f, null, 0f)]
    [InlineData(0.5f, null, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    public void AFullScreenAdvertHoldsTheGameStillAndGivesBackTheTimeScaleAfterwards(float before, float? askedMeanwhile, float after)
    {
        test.World.Time.TimeScale = before;
        ads.LoadInterstitial();
        test.Run(1);
        ads.ShowInterstitial();
        Assert.Equal(0f, test.World.Time.TimeScale);

        if (askedMeanwhile is { } scale)
        {
            test.World.Time.TimeScale = scale;
        }

        var gameTime = test.World.Time.Time;
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        // Even when the game has set a scale of 1 meanwhile, the scale reads 0 again and game time
        // has not advanced since it was sampled above. The request is kept until the close.
        Assert.Equal((0f, gameTime), (test.World.Time.TimeScale, test.World.Time.Time));
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));
        Assert.Equal(after, test.World.Time.TimeScale);
    }

    [Fact]
    public void EveryAdvertCarriesAnAdLabel()
    {
        ads.LoadBanner(AdBannerSize.Standard, AdBannerEdge.Bottom);
        ads.LoadInterstitial();
        test.Run(1);
        Assert.Equal("Ad", LabelText("AdBannerLabel"));

        ads.ShowInterstitial();
        Assert.Equal("Ad", LabelText("AdInterstitialLabel"));
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.Contains("Close", test.World.Find("AdCloseText")!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text sits in a child named after its label, so "AdBannerLabel" leads to
    /// "AdBannerLabelText". A missing object or component makes the test fail with a null
    /// reference.
    /// </summary>
    private string LabelText(string label) => test.World.Find(label)!.FindChild(label + "Text")!.GetComponent<UiText>()!.Text;

    private UiButton GameButtonAtTheCentre()
    {
        var canvas = test.World.CreateObject("GameCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var button = test.World.CreateObject("GameButton", canvas);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 200f));
        button.AddComponent<UiImage>();
        return button.AddComponent<UiButton>();
    }

    /// <summary>
    /// Scales the canvas point to screen pixels, then presses and releases in two separate ticks,
    /// each opened with BeginFrame, so that the interface sees the pointer go down in one frame and
    /// up in the next.
    /// </summary>
    private void Tap(Vector2 canvasPoint)
    {
        var screen = canvasPoint * Canvas.ScaleFor(test.World.Input.ScreenSize);
        test.World.Input.BeginFrame();
        test.World.Input.SetPointer(screen, true);
        test.World.Tick(0.02f);
        test.World.Input.BeginFrame();
        test.World.Input.SetPointer(screen, false);
        test.World.Tick(0.02f);
    }
}
