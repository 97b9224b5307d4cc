// The local ad layer on its own: the rewarded-video cycle, the banner's landing screen,
// hiding and showing the banner, and the overlay keeping the pointer from the game below.
using System.Numerics;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

public sealed class LocalAdMediationTests
{
    private readonly TestWorld test = TestWorld.Empty();
    private readonly LocalAdMediation ads;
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
        ads.Initialize("");
    }

    [Fact]
    public void ARewardedVideoRunsItsWholeCycleAndBecomesAvailableAgain()
    {
        test.Run(1);
        ads.ShowRewardedVideo();
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));
        test.Run(1);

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
        events.Clear();

        Assert.True(test.World.Ui.ClickByName("AdBanner"));
        Assert.True(test.World.Ui.ClickByName("AdInterstitialCard"));
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(test.World.Ui.ClickByName("AdCloseButton"));

        Assert.Equal(["banner clicked", "banner screen presented", "banner screen dismissed"], events);
    }

    [Fact]
    public void TheBannerShowsOnceLoadedAndFollowsHideAndDisplay()
    {
        ads.LoadBanner(AdBannerSize.Standard, AdBannerEdge.Bottom);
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
        test.World.Time.TimeScale = 0f;

        Tap(new Vector2(960f, 540f));
        test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.True(ads.CloseButtonVisible);

        Assert.Equal(0, gameClicks);
        Assert.Equal(["interstitial clicked"], events.Where(e => e.StartsWith("interstitial", StringComparison.Ordinal)));
    }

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
