// Our own ad-mediation layer for builds without a network SDK. Nothing is fetched:
// a "load" finishes after a short delay of real time (ads also run while the game is
// paused), the banner is a strip at the chosen edge, the interstitial and the rewarded
// video are a full-screen overlay whose close button appears after a moment (Enter on its
// focus, or Escape, closes it then). Like a real mediation service it paces interstitials
// (none within InterstitialIntervalSeconds of start-up or of the last one closing; until then
// none is ready) and pauses the game while a full-screen advert covers it: its time, its sound
// and its keys. Every event is raised on the main thread. FailLoads turns every load into a
// reported failure.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Platform;

public sealed class LocalAdMediation : Behaviour, IAdMediation
{
    private static readonly AdError LoadsSwitchedOff = new(1, "ads are switched off");
    private static readonly AdError NothingLoaded = new(2, "no ad is loaded");
    private static readonly AdError NotInitialized = new(3, "ad mediation is not initialized");
    private static readonly AdPlacement Reward = new("Bonus", 1, "DefaultRewardedVideo");

    private readonly List<(double DueAt, Action Run)> scheduled = [];
    private AdViews? views;
    private AdHold? hold;
    private float interstitialIntervalSeconds;
    private double lastInterstitialEndedAt;
    private bool initialized;
    private bool bannerLoaded;
    private bool bannerWanted = true;
    private bool interstitialLoading;
    private bool interstitialReady;
    private bool rewardedAvailable;
    private AdOverlayContent showing;

    public event Action? InterstitialReady;

    public event Action<AdError>? InterstitialLoadFailed;

    public event Action? InterstitialShowSucceeded;

    public event Action<AdError>? InterstitialShowFailed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialOpened;

    public event Action? InterstitialClosed;

    public event Action? BannerLoaded;

    public event Action<AdError>? BannerLoadFailed;

    public event Action? BannerClicked;

    public event Action? BannerScreenPresented;

    public event Action? BannerScreenDismissed;

    /// <summary>Never raised: nothing in this layer takes the player out of the game.</summary>
    public event Action? BannerLeftApplication
    {
        add { }
        remove { }
    }

    public event Action? RewardedVideoOpened;

    public event Action? RewardedVideoClosed;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoStarted;

    public event Action? RewardedVideoEnded;

    public event Action<AdPlacement>? RewardedVideoRewarded;

    public event Action<AdError>? RewardedVideoShowFailed;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>Real seconds before a shown overlay offers its close button.</summary>
    public float CloseButtonDelaySeconds { get; set; } = 1.5f;

    /// <summary>Real seconds after start-up and after an interstitial closes during which no interstitial is ready.</summary>
    public float InterstitialIntervalSeconds
    {
        get => interstitialIntervalSeconds;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The interval between interstitials is a number of seconds, zero or more.");
            }

            interstitialIntervalSeconds = value;
        }
    }

    /// <summary>An interstitial would be too soon after start-up or after the last one.</summary>
    public bool InterstitialPaced => Time.UnscaledTime - lastInterstitialEndedAt < interstitialIntervalSeconds;

    /// <summary>When on, every load reports a failure and nothing is shown.</summary>
    public bool FailLoads { get; set; }

    public string BannerMessage { get; set; } = "";

    public string InterstitialMessage { get; set; } = "";

    public bool BannerVisible => views?.Banner.ActiveSelf ?? false;

    public bool OverlayVisible => views?.Overlay.ActiveSelf ?? false;

    public bool CloseButtonVisible => views?.CloseButton.SceneObject.ActiveSelf ?? false;

    public void Initialize(string appKey)
    {
        if (appKey is null)
        {
            throw new ArgumentNullException(nameof(appKey), "Pass the application key from the build settings, empty when there is none.");
        }
        initialized = true;
        Schedule(LoadDelaySeconds, () => SetRewardedAvailable(!FailLoads));
    }

    public void LoadBanner(AdBannerSize size, AdBannerEdge edge)
    {
        if (!initialized)
        {
            BannerLoadFailed?.Invoke(NotInitialized);
            return;
        }
        Schedule(LoadDelaySeconds, () => FinishBannerLoad(edge));
    }

    public void DisplayBanner()
    {
        bannerWanted = true;
        RefreshBanner();
    }

    public void HideBanner()
    {
        bannerWanted = false;
        RefreshBanner();
    }

    public void LoadInterstitial()
    {
        if (!initialized)
        {
            InterstitialLoadFailed?.Invoke(NotInitialized);
            return;
        }
        if (interstitialLoading || interstitialReady)
        {
            return;
        }
        interstitialLoading = true;
        Schedule(LoadDelaySeconds, FinishInterstitialLoad);
    }

    public bool IsInterstitialReady() => interstitialReady && !OverlayVisible && !InterstitialPaced;

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            InterstitialShowFailed?.Invoke(NothingLoaded);
            return;
        }
        interstitialReady = false;
        OpenOverlay(AdOverlayContent.Interstitial, InterstitialMessage);
        InterstitialOpened?.Invoke();
        InterstitialShowSucceeded?.Invoke();
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable && !OverlayVisible;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            RewardedVideoShowFailed?.Invoke(NothingLoaded);
            return;
        }
        SetRewardedAvailable(false);
        OpenOverlay(AdOverlayContent.RewardedVideo, InterstitialMessage);
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
    }

    public void ValidateIntegration() =>
        World.Trace.Write(initialized ? "ads: local mediation ready, nothing is fetched" : "ads: local mediation used before it was initialized");

    protected override void OnCreated()
    {
        lastInterstitialEndedAt = Time.UnscaledTime;
        hold = new AdHold(World);
        views = AdViews.Build(this);
        views.BannerButton.Clicked += OnBannerClicked;
        views.OverlayButton.Clicked += OnOverlayClicked;
        views.CloseButton.Clicked += CloseOverlay;
    }

    protected override void OnUpdate()
    {
        // Escape is the phone's back key: it closes an advert once the advert offers to close.
        if (CloseButtonVisible && World.Input.DeviceWasPressed(Key.Escape))
        {
            CloseOverlay();
        }

        var now = Time.UnscaledTime;
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].DueAt <= now)
            {
                var due = scheduled[i].Run;
                scheduled.RemoveAt(i--);
                due();
            }
        }
    }

    private void Schedule(float delaySeconds, Action run) => scheduled.Add((Time.UnscaledTime + delaySeconds, run));

    private void FinishBannerLoad(AdBannerEdge edge)
    {
        if (FailLoads)
        {
            BannerLoadFailed?.Invoke(LoadsSwitchedOff);
            return;
        }
        bannerLoaded = true;
        views!.PlaceBanner(edge, BannerMessage);
        RefreshBanner();
        BannerLoaded?.Invoke();
    }

    private void FinishInterstitialLoad()
    {
        interstitialLoading = false;
        if (FailLoads)
        {
            InterstitialLoadFailed?.Invoke(LoadsSwitchedOff);
            return;
        }
        interstitialReady = true;
        InterstitialReady?.Invoke();
    }

    private void SetRewardedAvailable(bool available)
    {
        if (rewardedAvailable == available)
        {
            return;
        }
        rewardedAvailable = available;
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }

    private void RefreshBanner() => views?.Banner.SetActive(bannerLoaded && bannerWanted);

    private void OpenOverlay(AdOverlayContent content, string message)
    {
        showing = content;
        hold!.Begin();
        views!.ShowOverlay(message);
        Schedule(CloseButtonDelaySeconds, () => views.CloseButton.SceneObject.SetActive(OverlayVisible));
    }

    private void OnBannerClicked()
    {
        BannerClicked?.Invoke();
        if (!OverlayVisible)
        {
            OpenOverlay(AdOverlayContent.BannerLanding, BannerMessage);
            BannerScreenPresented?.Invoke();
        }
    }

    private void OnOverlayClicked()
    {
        if (showing == AdOverlayContent.Interstitial)
        {
            InterstitialClicked?.Invoke();
        }
    }

    private void CloseOverlay()
    {
        views!.HideOverlay();
        hold!.End();
        var closed = showing;
        showing = AdOverlayContent.None;
        switch (closed)
        {
            case AdOverlayContent.Interstitial:
                lastInterstitialEndedAt = Time.UnscaledTime;
                InterstitialClosed?.Invoke();
                break;
            case AdOverlayContent.BannerLanding:
                BannerScreenDismissed?.Invoke();
                break;
            case AdOverlayContent.RewardedVideo:
                RewardedVideoEnded?.Invoke();
                RewardedVideoRewarded?.Invoke(Reward);
                RewardedVideoClosed?.Invoke();
                Schedule(LoadDelaySeconds, () => SetRewardedAvailable(!FailLoads));
                break;
        }
    }
}
