// The one place that shows ads and opens the store and web links. It lives on the
// persistent "AdsInAppManager" object; a copy brought in by re-entering the entry scene
// removes itself at once. Ads start 0.9 s after start-up; an interstitial is shown only
// when the mediation layer says one is ready, and the next one is asked for only after a
// close or a click, so a failed load is never retried.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Services;

/// <summary>
/// Forwards the game's requests for ads, store pages and web links to services looked up in the
/// world, and runs the ad layer's start-up. Creation claims the shared instance, enabling attaches
/// the interstitial handlers, and the start step checks storage permission before launching the
/// delayed routine that ends in startAds. From then on two event handlers, for a click and for a
/// close, keep interstitials coming by requesting the next load. The other ad event handlers are
/// empty and change no state.
/// </summary>
public sealed class AdsInappManager : Behaviour
{
    /// <summary>
    /// CrossPromotion builds its link from this prefix too, so a change here alters both store
    /// links.
    /// </summary>
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>
    /// Read once, when startAds runs; a value assigned after that is not passed to the ad layer.
    /// </summary>
    public string appkey = "";

    public static AdsInappManager? instance;

    public bool UsingRewardedVideo;
    public string sName = "";
    /// <summary>
    /// Read only while the banner is being created, so changing it later does not move a banner
    /// already loaded.
    /// </summary>
    public BannerPosition bannerPosition;

    /// <summary>
    /// Resolved again at each use. PlatformServices.Install has to register the ad layer before
    /// this object is enabled, because OnEnabled already needs it.
    /// </summary>
    private IAdMediation Ads => World.Services.Get<IAdMediation>();

    public void showInterstitialAd()
    {
        // When no ad is ready the call does nothing: it requests no load and the caller is not
        // told.
        if (Ads.IsInterstitialReady())
        {
            Ads.ShowInterstitial();
        }
    }

    public void showStaticInterstitial() => showInterstitialAd();

    public void showBannerAd() => Ads.DisplayBanner();

    public void hideBannerAd() => Ads.HideBanner();

    public bool isRewardedVideoAvailable() => Ads.IsRewardedVideoAvailable();

    /// <summary>
    /// Makes no availability check of its own, unlike the interstitial path; a caller can ask
    /// isRewardedVideoAvailable first.
    /// </summary>
    public void showRewardedVideo(string sceneName)
    {
        sName = sceneName;
        Ads.ShowRewardedVideo();
    }

    public void showMoreApps() => OpenLink(Settings.DeveloperPage);

    public void showRateUs() => OpenLink(StoreLinkPrefix + World.Services.Get<IApplicationInfo>().PackageIdentifier);

    public void ShowPrivacyPolicy() => OpenLink(Settings.PrivacyPolicy);

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnEnabled()
    {
        var ads = Ads;
        // Attached ahead of startAds, so the handlers are in place before the first interstitial
        // is requested.
        ads.InterstitialReady += InterstitialAdReadyEvent;
        ads.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        ads.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        ads.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        ads.InterstitialClicked += InterstitialAdClickedEvent;
        ads.InterstitialOpened += InterstitialAdOpenedEvent;
        ads.InterstitialClosed += InterstitialAdClosedEvent;
    }

    protected override void OnStart()
    {
        var permissions = StoragePermissionManager.Instance(World);
        if (!permissions.CheckPermissions())
        {
            permissions.AskForGrantPermissions();
        }
        // Starts whatever the permission check returned, so ads do not depend on the player's
        // answer.
        StartRoutine(starting());
    }

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    private GameConfig Settings => World.Services.Get<GameConfig>();

    private IEnumerator<Wait> starting()
    {
        yield return Wait.Seconds(0.9f);
        startAds();
    }

    private void startAds()
    {
        var ads = Ads;
        // Initialisation comes before any load request, and the banner handlers are attached
        // before createBanner so that they are there for its result.
        ads.Initialize(appkey);
        ads.BannerLoaded += BannerAdLoadedEvent;
        ads.BannerLoadFailed += BannerAdLoadFailedEvent;
        ads.BannerClicked += BannerAdClickedEvent;
        ads.BannerScreenPresented += BannerAdScreenPresentedEvent;
        ads.BannerScreenDismissed += BannerAdScreenDismissedEvent;
        ads.BannerLeftApplication += BannerAdLeftApplicationEvent;
        createBanner();
        // Only the first request is made here; InterstitialAdClickedEvent and
        // InterstitialAdClosedEvent make the later ones.
        ads.LoadInterstitial();
        ads.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        ads.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        ads.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        ads.RewardedVideoStarted += RewardedVideoAdStartedEvent;
        ads.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        ads.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        ads.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        ads.ValidateIntegration();
    }

    /// <summary>
    /// Any value other than Bottom gives the top edge, including the field's default of 0, which is
    /// Top.
    /// </summary>
    private void createBanner() =>
        Ads.LoadBanner(AdBannerSize.Standard, bannerPosition == BannerPosition.Bottom ? AdBannerEdge.Bottom : AdBannerEdge.Top);

    private void OpenLink(string url) => World.Services.Get<IUrlOpener>().Open(url);

    private void InterstitialAdReadyEvent()
    {
    }

    private void InterstitialAdLoadFailedEvent(AdError error)
    {
    }

    private void InterstitialAdShowSucceededEvent()
    {
    }

    private void InterstitialAdShowFailedEvent(AdError error)
    {
    }

    private void InterstitialAdClickedEvent() => Ads.LoadInterstitial();

    private void InterstitialAdOpenedEvent()
    {
    }

    private void InterstitialAdClosedEvent() => Ads.LoadInterstitial();

    private void BannerAdLoadedEvent()
    {
    }

    private void BannerAdLoadFailedEvent(AdError error)
    {
    }

    private void BannerAdClickedEvent()
    {
    }

    private void BannerAdScreenPresentedEvent()
    {
    }

    private void BannerAdScreenDismissedEvent()
    {
    }

    private void BannerAdLeftApplicationEvent()
    {
    }

    private void RewardedVideoAdOpenedEvent()
    {
    }

    private void RewardedVideoAdClosedEvent()
    {
    }

    /// <summary>
    /// Nothing is stored here, since isRewardedVideoAvailable asks the ad layer afresh on each
    /// call.
    /// </summary>
    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
    }

    private void RewardedVideoAdStartedEvent()
    {
    }

    private void RewardedVideoAdEndedEvent()
    {
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
    }
}
