// The ad-mediation layer: banner, interstitial and rewarded video, with the
// events it reports. Calls and events happen on the main thread.
namespace FamilyErrands.Engine.Platform;

public interface IAdMediation
{
    event Action InterstitialReady;

    event Action<AdError> InterstitialLoadFailed;

    event Action InterstitialShowSucceeded;

    event Action<AdError> InterstitialShowFailed;

    event Action InterstitialClicked;

    event Action InterstitialOpened;

    event Action InterstitialClosed;

    event Action BannerLoaded;

    event Action<AdError> BannerLoadFailed;

    event Action BannerClicked;

    event Action BannerScreenPresented;

    event Action BannerScreenDismissed;

    event Action BannerLeftApplication;

    event Action RewardedVideoOpened;

    event Action RewardedVideoClosed;

    event Action<bool> RewardedVideoAvailabilityChanged;

    event Action RewardedVideoStarted;

    event Action RewardedVideoEnded;

    event Action<AdPlacement> RewardedVideoRewarded;

    event Action<AdError> RewardedVideoShowFailed;

    /// <summary>Starts the layer; the key identifies the game and is never logged.</summary>
    void Initialize(string appKey);

    void LoadBanner(AdBannerSize size, AdBannerEdge edge);

    void DisplayBanner();

    void HideBanner();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    /// <summary>A diagnostic self-check; nothing depends on its outcome.</summary>
    void ValidateIntegration();
}
