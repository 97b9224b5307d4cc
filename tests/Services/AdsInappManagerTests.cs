// The ad placement manager on the real local ad layer: start-up timing and order,
// banner edge, the interstitial cycle, the links and the copy from re-entering the entry scene.
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

[Collection(GameStatics.Collection)]
public sealed class AdsInappManagerTests
{
    private static readonly string[] InterstitialSubscriptions =
    [
        "+InterstitialReady", "+InterstitialLoadFailed", "+InterstitialShowSucceeded", "+InterstitialShowFailed",
        "+InterstitialClicked", "+InterstitialOpened", "+InterstitialClosed",
    ];

    [Theory]
    [InlineData(BannerPosition.Top, AdBannerEdge.Top)]
    [InlineData(BannerPosition.Bottom, AdBannerEdge.Bottom)]
    [InlineData((BannerPosition)7, AdBannerEdge.Top)]
    public void Banner_goes_to_the_bottom_only_when_asked(BannerPosition position, AdBannerEdge edge)
    {
        var game = WithManager(manager => manager.bannerPosition = position).Start();

        game.Test.Run(2);

        Assert.Equal(1, game.Ads.Count($"LoadBanner Standard {edge}"));
        var strip = game.World.Find("AdBanner")!.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.Equal(edge == AdBannerEdge.Top ? 0f : 1080f, edge == AdBannerEdge.Top ? strip.Y : strip.Y + strip.Height, 3);
    }

    [Fact]
    public void An_unset_position_is_the_top_edge()
    {
        var game = WithManager(_ => { }).Start();

        game.Test.Run(1);

        Assert.Equal(1, game.Ads.Count("LoadBanner Standard Top"));
    }

    [Fact]
    public void Nothing_is_requested_or_shown_in_the_first_0_9_seconds_then_ads_start_in_order()
    {
        var game = WithManager(_ => { }).Start();

        for (var frame = 0; frame < 44; frame++)
        {
            game.Manager.showInterstitialAd();
            game.Test.Frames(1);
        }

        Assert.Equal([.. InterstitialSubscriptions], game.Ads.Calls.Where(c => c != "IsInterstitialReady"));
        Assert.False(game.LocalAds.OverlayVisible);
        game.Ads.Calls.Clear();
        game.Test.Run(0.1);
        Assert.Equal(
            [
                "Initialize", "+BannerLoaded", "+BannerLoadFailed", "+BannerClicked", "+BannerScreenPresented",
                "+BannerScreenDismissed", "+BannerLeftApplication", "LoadBanner Standard Top", "LoadInterstitial",
                "+RewardedVideoOpened", "+RewardedVideoClosed", "+RewardedVideoAvailabilityChanged", "+RewardedVideoStarted",
                "+RewardedVideoEnded", "+RewardedVideoRewarded", "+RewardedVideoShowFailed", "ValidateIntegration",
            ],
            game.Ads.Calls);
    }

    [Fact]
    public void Each_call_asks_readiness_afresh_and_never_loads()
    {
        var game = WithManager(_ => { }).Start();
        game.Test.Run(2);
        game.Ads.Calls.Clear();

        game.Manager.showInterstitialAd();
        game.Manager.showInterstitialAd();
        game.Manager.showStaticInterstitial();

        Assert.Equal(["IsInterstitialReady", "ShowInterstitial", "IsInterstitialReady", "IsInterstitialReady"], game.Ads.Calls);
        Assert.True(game.LocalAds.OverlayVisible);
    }

    [Fact]
    public void The_next_interstitial_is_loaded_after_a_click_and_after_a_close_only()
    {
        var game = WithManager(_ => { }).Start();
        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        Assert.False(game.World.Ui.ClickByName("AdCloseButton"));

        Assert.True(game.World.Ui.ClickByName("AdInterstitialCard"));
        Assert.Equal(2, game.Ads.Count("LoadInterstitial"));
        game.Test.Run(game.LocalAds.CloseButtonDelaySeconds + 0.1);
        Assert.True(game.World.Ui.ClickByName("AdCloseButton"));

        Assert.Equal(3, game.Ads.Count("LoadInterstitial"));
        Assert.False(game.LocalAds.OverlayVisible);
        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        Assert.True(game.LocalAds.OverlayVisible);
    }

    [Fact]
    public void A_failed_load_is_not_retried_and_shows_nothing()
    {
        var game = WithManager(_ => { }, new GameConfig { AdsEnabled = false }).Start();

        for (var second = 0; second < 5; second++)
        {
            game.Test.Run(1);
            game.Manager.showInterstitialAd();
            game.Manager.showBannerAd();
        }

        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        Assert.Equal(0, game.Ads.Count("ShowInterstitial"));
        Assert.False(game.LocalAds.OverlayVisible);
        Assert.False(game.LocalAds.BannerVisible);
    }

    [Fact]
    public void The_copy_from_re_entering_the_entry_scene_removes_itself_and_changes_nothing()
    {
        var game = new ServicesWorld(new GameConfig()).Start();
        game.Test.Run(2);
        var first = game.Manager;
        game.World.Scenes.Load(ServicesWorld.OtherScene);
        game.Test.Frames(1);
        game.World.Scenes.Load(ServicesWorld.EntryScene);
        game.Test.Frames(1);
        game.Ads.Calls.Clear();

        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        game.Test.Run(game.LocalAds.CloseButtonDelaySeconds + 0.1);
        game.World.Ui.ClickByName("AdCloseButton");

        var managers = new List<AdsInappManager>();
        game.World.FindAll(managers);
        Assert.Same(first, Assert.Single(managers));
        Assert.Same(first, AdsInappManager.instance);
        Assert.DoesNotContain(game.Ads.Calls, c => c.StartsWith('+') || c == "Initialize" || c.StartsWith("LoadBanner", StringComparison.Ordinal));
        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        Assert.NotNull(game.World.Find("CrossPromotion"));
    }

    [Fact]
    public void Links_open_the_store_the_developer_page_and_the_privacy_policy()
    {
        var game = WithManager(_ => { }, new GameConfig { PackageIdentifier = "com.Family_Errands.game2" }).Start();

        game.Manager.showRateUs();
        game.Manager.showMoreApps();
        game.Manager.ShowPrivacyPolicy();

        Assert.Equal(["market://details?id=com.Family_Errands.game2", game.Config.DeveloperPage, game.Config.PrivacyPolicy], game.Links.Opened);
    }

    [Fact]
    public void The_application_key_reaches_the_ads_but_never_a_log()
    {
        const string Key = "k3y-that-must-stay-private";
        var game = new ServicesWorld(new GameConfig { AdAppKey = Key }).Start();

        game.Test.Run(3);

        Assert.Equal(Key, game.Manager.appkey);
        Assert.DoesNotContain(game.Test.Log.Lines.Concat(game.Test.Trace.Lines), line => line.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_asks_for_storage_on_android_without_waiting_for_the_answer()
    {
        var game = WithManager(_ => { });
        var permissions = new ScriptedRuntimePermissions();
        game.Use<IRuntimePermissions>(permissions);
        game.Use<IApplicationInfo>(new FixedApplicationInfo(HostPlatform.Android, "com.familyerrands.game"));
        game.Start();

        game.Test.Run(1);

        Assert.Single(permissions.Requests);
        Assert.Equal(1, game.Ads.Count("Initialize"));
    }

    private static ServicesWorld WithManager(Action<AdsInappManager> configure, GameConfig? config = null) =>
        new(config ?? new GameConfig(), scene => configure(scene.CreateObject(ServiceObjects.AdsManagerName).AddComponent<AdsInappManager>()));
}
