// The names of the two persistent service objects of the entry scene, "AdsInAppManager" and
// "CrossPromotion", by which the screens find them (content/scenes builds them).
namespace FamilyErrands.Game.Services;

public static class ServiceObjects
{
    public const string AdsManagerName = "AdsInAppManager";
    public const string CrossPromotionName = "CrossPromotion";
}
