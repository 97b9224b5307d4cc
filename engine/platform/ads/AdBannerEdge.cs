// The screen edge a banner is pinned to.
namespace FamilyErrands.Engine.Platform;

public enum AdBannerEdge
{
    Top,
    Bottom,
}
