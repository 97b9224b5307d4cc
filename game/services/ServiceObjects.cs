// Builds the two persistent service objects of the entry scene, "AdsInAppManager" and
// "CrossPromotion", with their settings taken from the build settings.
using FamilyErrands.Engine.Scenes;

namespace FamilyErrands.Game.Services;

public static class ServiceObjects
{
    public const string AdsManagerName = "AdsInAppManager";
    public const string CrossPromotionName = "CrossPromotion";

    public static void Build(Scene scene)
    {
        if (scene is null)
        {
            throw new ArgumentNullException(nameof(scene), "Pass the entry scene being built.");
        }
        var config = scene.World.Services.Get<GameConfig>();
        var manager = scene.CreateObject(AdsManagerName).AddComponent<AdsInappManager>();
        manager.appkey = config.AdAppKey;
        manager.bannerPosition = BannerPosition.Bottom;

        var owner = scene.CreateObject(CrossPromotionName);
        var promotion = owner.AddComponent<CrossPromotion>();
        promotion.testingMode = config.PromotionTestingMode;
        CrossPromotionScreen.Build(owner, promotion);
    }
}
