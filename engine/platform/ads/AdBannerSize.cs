// Banner sizes the mediation layer offers; the game only uses the standard strip.
namespace FamilyErrands.Engine.Platform;

public enum AdBannerSize
{
    Standard,
}
