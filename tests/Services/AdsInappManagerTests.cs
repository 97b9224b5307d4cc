// The ad placement manager on the real local ad layer: start-up timing and order,
// banner edge, the interstitial cycle (with the layer's pacing off, so every moment may show
// one), the links and the copy from re-entering the entry scene.
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Runs AdsInappManager against the local ad layer and reads the recorded ad calls, where a leading
/// "+" marks an event subscription. Game time is advanced in frames or seconds because start-up is
/// spread over time, and many tests clear the recorded calls after start-up so that only later ones
/// count. Most worlds come from WithManager, which puts a configured manager in the scene; others
/// use the services world's own scenes. The collection attribute keeps these tests from running in
/// parallel with others that share the game's statics.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class AdsInappManagerTests
{
    /// <summary>
    /// With an interval of zero the ad layer does not hold back an interstitial for coming too
    /// soon, so these tests see only the manager's own decisions.
    /// </summary>
    private static readonly GameConfig Unpaced = new() { InterstitialIntervalSeconds = 0f };

    /// <summary>
    /// The subscriptions expected before anything else, in order; the start-up test compares them
    /// exactly, so a change of order in the manager shows up here.
    /// </summary>
    private static readonly string[] InterstitialSubscriptions =
    [
        "+InterstitialReady", "+InterstitialLoadFailed", "+InterstitialShowSucceeded", "+InterstitialShowFailed",
        "+InterstitialClicked", "+InterstitialOpened", "+InterstitialClosed",
    ];

    /// <summary>
    /// The value 7 is not a defined position and must fall back to the top edge.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Top, AdBannerEdge.Top)]
    [InlineData(BannerPosition.Bottom, AdBannerEdge.Bottom)]
    [InlineData((BannerPosition)7, AdBannerEdge.Top)]
    public void BannerGoesToTheBottomOnlyWhenAsked(BannerPosition position, AdBannerEdge edge)
    {
        var game = WithManager(manager => manager.bannerPosition = position).Start();

        game.Test.Run(2);

        Assert.Equal(1, game.Ads.Count($"LoadBanner Standard {edge}"));
        var strip = game.World.Find("AdBanner")!.GetComponent<RectTransform>()!.GetCanvasRect();
        // A top banner is checked by its upper edge at 0, a bottom one by its lower edge at 1080,
        // the canvas height, so the banner's own height does not matter.
        Assert.Equal(edge == AdBannerEdge.Top ? 0f : 1080f, edge == AdBannerEdge.Top ? strip.Y : strip.Y + strip.Height, 3);
    }

    [Fact]
    public void AnUnsetPositionIsTheTopEdge()
    {
        var game = WithManager(_ => { }).Start();

        game.Test.Run(1);

        Assert.Equal(1, game.Ads.Count("LoadBanner Standard Top"));
    }

    [Fact]
    public void NothingIsRequestedOrShownInTheFirstNineTenthsOfASecondThenAdsStartInOrder()
    {
        var game = WithManager(_ => { }).Start();

        // An interstitial is asked for before each of the 44 frames, so an ad that became
        // available too early would be shown and caught below.
        for (var frame = 0; frame < 44; frame++)
        {
            game.Manager.showInterstitialAd();
            game.Test.Frames(1);
        }

        // Readiness questions come from the repeated calls in the loop and are filtered out; what
        // is left must be the subscriptions alone, with no Initialize and no load.
        Assert.Equal([.. InterstitialSubscriptions], game.Ads.Calls.Where(c => c != "IsInterstitialReady"));
        Assert.False(game.LocalAds.OverlayVisible);
        game.Ads.Calls.Clear();
        // This short step crosses the moment at which ads start, and the cleared list then holds
        // the whole start-up sequence.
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
    public void EachCallAsksReadinessAfreshAndNeverLoads()
    {
        var game = WithManager(_ => { }, Unpaced).Start();
        game.Test.Run(2);
        game.Ads.Calls.Clear();

        game.Manager.showInterstitialAd();
        game.Manager.showInterstitialAd();
        game.Manager.showStaticInterstitial();

        // The first call asks and shows; the second and the static one ask again and stop there.
        // No LoadInterstitial appears, so showing an ad does not fetch the next.
        Assert.Equal(["IsInterstitialReady", "ShowInterstitial", "IsInterstitialReady", "IsInterstitialReady"], game.Ads.Calls);
        Assert.True(game.LocalAds.OverlayVisible);
    }

    [Fact]
    public void TheNextInterstitialIsLoadedAfterAClickAndAfterACloseOnly()
    {
        var game = WithManager(_ => { }, Unpaced).Start();
        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        // This one load comes from start-up; showing the ad has added none.
        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        // The close button cannot be clicked until its delay has passed.
        Assert.False(game.World.Ui.ClickByName("AdCloseButton"));

        Assert.True(game.World.Ui.ClickByName("AdInterstitialCard"));
        // The click alone brings the count from one to two, while the overlay is still open.
        Assert.Equal(2, game.Ads.Count("LoadInterstitial"));
        // Waits just past the delay so the close button accepts the click.
        game.Test.Run(game.LocalAds.CloseButtonDelaySeconds + 0.1);
        Assert.True(game.World.Ui.ClickByName("AdCloseButton"));

        Assert.Equal(3, game.Ads.Count("LoadInterstitial"));
        Assert.False(game.LocalAds.OverlayVisible);
        // Gives the newly requested ad time to load; the following show proves that the cycle can
        // start again.
        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        Assert.True(game.LocalAds.OverlayVisible);
    }

    [Fact]
    public void AFailedLoadIsNotRetriedAndShowsNothing()
    {
        // With ads disabled the start-up load fails, which leaves nothing ready for the repeated
        // calls below.
        var game = WithManager(_ => { }, new GameConfig { AdsEnabled = false }).Start();

        for (var second = 0; second < 5; second++)
        {
            game.Test.Run(1);
            game.Manager.showInterstitialAd();
            game.Manager.showBannerAd();
        }

        // Five rounds of asking leave the count at the single start-up load, so neither a failure
        // nor a show call triggers another.
        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        Assert.Equal(0, game.Ads.Count("ShowInterstitial"));
        Assert.False(game.LocalAds.OverlayVisible);
        Assert.False(game.LocalAds.BannerVisible);
    }

    [Fact]
    public void TheCopyFromReEnteringTheEntrySceneRemovesItselfAndChangesNothing()
    {
        // No manager is added by hand here: it comes with the entry scene, so entering that scene
        // again creates a second one.
        var game = new ServicesWorld(Unpaced).Start();
        game.Test.Run(2);
        var first = game.Manager;
        game.World.Scenes.Load(ServicesWorld.OtherScene);
        game.Test.Frames(1);
        game.World.Scenes.Load(ServicesWorld.EntryScene);
        game.Test.Frames(1);
        // Cleared after the return to the entry scene and before the two-second run, so any
        // start-up work by the copy would be recorded from here on.
        game.Ads.Calls.Clear();

        game.Test.Run(2);
        game.Manager.showInterstitialAd();
        game.Test.Run(game.LocalAds.CloseButtonDelaySeconds + 0.1);
        game.World.Ui.ClickByName("AdCloseButton");

        var managers = new List<AdsInappManager>();
        game.World.FindAll(managers);
        Assert.Same(first, Assert.Single(managers));
        Assert.Same(first, AdsInappManager.instance);
        // No new subscription, Initialize or banner load means the copy left before its start-up
        // got going.
        Assert.DoesNotContain(game.Ads.Calls, c => c.StartsWith('+') || c == "Initialize" || c.StartsWith("LoadBanner", StringComparison.Ordinal));
        // This single load follows the close click. If the copy had subscribed as well, one close
        // would cause two loads.
        Assert.Equal(1, game.Ads.Count("LoadInterstitial"));
        Assert.NotNull(game.World.Find("CrossPromotion"));
    }

    [Fact]
    public void LinksOpenTheStoreTheDeveloperPageAndThePrivacyPolicy()
    {
        var game = WithManager(_ => { }, new GameConfig { PackageIdentifier = "com.Family_Errands.game2" }).Start();

        game.Manager.showRateUs();
        game.Manager.showMoreApps();
        game.Manager.ShowPrivacyPolicy();

        // The store link is built from the configured package identifier, while the other two are
        // taken from the configuration unchanged.
        Assert.Equal(["market://details?id=com.Family_Errands.game2", game.Config.DeveloperPage, game.Config.PrivacyPolicy], game.Links.Opened);
    }

    [Fact]
    public void TheApplicationKeyReachesTheAdsButNeverALog()
    {
        const string Key = "k3y-that-must-stay-private";
        var game = new ServicesWorld(new GameConfig { AdAppKey = Key }).Start();

        game.Test.Run(3);

        // Shows that the key really arrived; without this, the search of the logs could pass
        // simply because the key was never used.
        Assert.Equal(Key, game.Manager.appkey);
        Assert.DoesNotContain(game.Test.Log.Lines.Concat(game.Test.Trace.Lines), line => line.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void StartUpAsksForStorageOnAndroidWithoutWaitingForTheAnswer()
    {
        var game = WithManager(_ => { });
        var permissions = new ScriptedRuntimePermissions();
        // The replacement services are put in before Start, so the manager meets them from its
        // first frame. The Android platform is what makes the storage request apply.
        game.Use<IRuntimePermissions>(permissions);
        game.Use<IApplicationInfo>(new FixedApplicationInfo(HostPlatform.Android, "com.familyerrands.game"));
        game.Start();

        game.Test.Run(1);

        Assert.Single(permissions.Requests);
        // Ads are initialised within the same second as the request, and the test gives no answer
        // of its own in between.
        Assert.Equal(1, game.Ads.Count("Initialize"));
    }

    /// <summary>
    /// The callback runs while the scene is being built, right after the manager is added, so
    /// settings such as the banner position are in place before start-up. The world is returned
    /// unstarted, which lets a test swap services first; without a configuration the defaults
    /// apply.
    /// </summary>
    private static ServicesWorld WithManager(Action<AdsInappManager> configure, GameConfig? config = null) =>
        new(config ?? new GameConfig(), scene => configure(scene.CreateObject(ServiceObjects.AdsManagerName).AddComponent<AdsInappManager>()));
}
