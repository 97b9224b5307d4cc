// What the local ad layer's full-screen overlay is showing.
namespace FamilyErrands.Engine.Platform;

internal enum AdOverlayContent
{
    None,
    Interstitial,
    RewardedVideo,
    BannerLanding,
}
