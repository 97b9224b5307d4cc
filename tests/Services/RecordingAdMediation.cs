// Wraps the real local ad layer and writes down every call the game makes on it,
// so tests can check what was asked for and in which order.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Stands between the game and a real IAdMediation, noting each call in Calls and then passing it
/// on, so the adverts behave as usual while a test reads the log. Methods are logged by name and
/// event subscriptions by name with a leading plus. Both kinds share one list, which lets a test
/// check, for instance, that handlers were attached before Initialize. Removing a handler is passed
/// on without an entry.
/// </summary>
internal sealed class RecordingAdMediation : IAdMediation
{
    private readonly IAdMediation inner;

    /// <summary>
    /// Gives tests the wrapped layer itself; calls made through it leave no entry in Calls.
    /// </summary>
    public IAdMediation Inner => inner;

    public RecordingAdMediation(IAdMediation inner)
    {
        this.inner = inner;
    }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Track runs while the right-hand side is evaluated, so the entry is written before the inner
    /// layer receives the handler. The events below follow the same pattern. Handlers go straight
    /// to the inner layer, so its events reach the game without passing through this class.
    /// </summary>
    public event Action InterstitialReady { add => inner.InterstitialReady += Track("+InterstitialReady", value); remove => inner.InterstitialReady -= value; }

    public event Action<AdError> InterstitialLoadFailed { add => inner.InterstitialLoadFailed += Track("+InterstitialLoadFailed", value); remove => inner.InterstitialLoadFailed -= value; }

    public event Action InterstitialShowSucceeded { add => inner.InterstitialShowSucceeded += Track("+InterstitialShowSucceeded", value); remove => inner.InterstitialShowSucceeded -= value; }

    public event Action<AdError> InterstitialShowFailed { add => inner.InterstitialShowFailed += Track("+InterstitialShowFailed", value); remove => inner.InterstitialShowFailed -= value; }

    public event Action InterstitialClicked { add => inner.InterstitialClicked += Track("+InterstitialClicked", value); remove => inner.InterstitialClicked -= value; }

    public event Action InterstitialOpened { add => inner.InterstitialOpened += Track("+InterstitialOpened", value); remove => inner.InterstitialOpened -= value; }

    public event Action InterstitialClosed { add => inner.InterstitialClosed += Track("+InterstitialClosed", value); remove => inner.InterstitialClosed -= value; }

    public event Action BannerLoaded { add => inner.BannerLoaded += Track("+BannerLoaded", value); remove => inner.BannerLoaded -= value; }

    public event Action<AdError> BannerLoadFailed { add => inner.BannerLoadFailed += Track("+BannerLoadFailed", value); remove => inner.BannerLoadFailed -= value; }

    public event Action BannerClicked { add => inner.BannerClicked += Track("+BannerClicked", value); remove => inner.BannerClicked -= value; }

    public event Action BannerScreenPresented { add => inner.BannerScreenPresented += Track("+BannerScreenPresented", value); remove => inner.BannerScreenPresented -= value; }

    public event Action BannerScreenDismissed { add => inner.BannerScreenDismissed += Track("+BannerScreenDismissed", value); remove => inner.BannerScreenDismissed -= value; }

    public event Action BannerLeftApplication { add => inner.BannerLeftApplication += Track("+BannerLeftApplication", value); remove => inner.BannerLeftApplication -= value; }

    public event Action RewardedVideoOpened { add => inner.RewardedVideoOpened += Track("+RewardedVideoOpened", value); remove => inner.RewardedVideoOpened -= value; }

    public event Action RewardedVideoClosed { add => inner.RewardedVideoClosed += Track("+RewardedVideoClosed", value); remove => inner.RewardedVideoClosed -= value; }

    public event Action<bool> RewardedVideoAvailabilityChanged { add => inner.RewardedVideoAvailabilityChanged += Track("+RewardedVideoAvailabilityChanged", value); remove => inner.RewardedVideoAvailabilityChanged -= value; }

    public event Action RewardedVideoStarted { add => inner.RewardedVideoStarted += Track("+RewardedVideoStarted", value); remove => inner.RewardedVideoStarted -= value; }

    public event Action RewardedVideoEnded { add => inner.RewardedVideoEnded += Track("+RewardedVideoEnded", value); remove => inner.RewardedVideoEnded -= value; }

    public event Action<AdPlacement> RewardedVideoRewarded { add => inner.RewardedVideoRewarded += Track("+RewardedVideoRewarded", value); remove => inner.RewardedVideoRewarded -= value; }

    public event Action<AdError> RewardedVideoShowFailed { add => inner.RewardedVideoShowFailed += Track("+RewardedVideoShowFailed", value); remove => inner.RewardedVideoShowFailed -= value; }

    /// <summary>
    /// Compares whole entries. Count("+BannerLoaded") counts subscriptions, while
    /// Count("LoadBanner") gives 0 because those entries also carry the size and the edge.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// The key is passed on but left out of the entry, so a test can match plain "Initialize"
    /// whatever key was used.
    /// </summary>
    public void Initialize(string appKey)
    {
        Calls.Add("Initialize");
        inner.Initialize(appKey);
    }

    /// <summary>
    /// Written out by hand because Record takes delegates without parameters and the arguments
    /// belong in the entry.
    /// </summary>
    public void LoadBanner(AdBannerSize size, AdBannerEdge edge)
    {
        Calls.Add($"LoadBanner {size} {edge}");
        inner.LoadBanner(size, edge);
    }

    public void DisplayBanner() => Record("DisplayBanner", inner.DisplayBanner);

    public void HideBanner() => Record("HideBanner", inner.HideBanner);

    public void LoadInterstitial() => Record("LoadInterstitial", inner.LoadInterstitial);

    /// <summary>
    /// The bool result selects the Record overload that hands back the inner answer. Queries are
    /// logged like commands, so a game that polls each frame adds an entry each time.
    /// </summary>
    public bool IsInterstitialReady() => Record("IsInterstitialReady", inner.IsInterstitialReady);

    public void ShowInterstitial() => Record("ShowInterstitial", inner.ShowInterstitial);

    public bool IsRewardedVideoAvailable() => Record("IsRewardedVideoAvailable", inner.IsRewardedVideoAvailable);

    public void ShowRewardedVideo() => Record("ShowRewardedVideo", inner.ShowRewardedVideo);

    public void ValidateIntegration() => Record("ValidateIntegration", inner.ValidateIntegration);

    /// <summary>
    /// Returns the very handler it was given, not a wrapper, so a later removal on the inner layer
    /// still finds it. Being generic, it serves Action, Action&lt;bool&gt;, Action&lt;AdError&gt;
    /// and Action&lt;AdPlacement&gt; alike.
    /// </summary>
    private T Track<T>(string subscription, T handler)
    {
        Calls.Add(subscription);
        return handler;
    }

    /// <summary>
    /// Logs before forwarding. If the inner call raises an event whose handler calls back into this
    /// object, the outer call still stands first in the list, and a call that throws is on record
    /// too.
    /// </summary>
    private void Record(string call, Action forward)
    {
        Calls.Add(call);
        forward();
    }

    private bool Record(string call, Func<bool> forward)
    {
        Calls.Add(call);
        return forward();
    }
}
