// The screen edge the ad banner sits at.
namespace FamilyErrands.Game.Services;

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
