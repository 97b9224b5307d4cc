// Builds the two persistent service objects of the entry scene, "AdsInAppManager" and
// "CrossPromotion" with its screen, their settings taken from the build settings.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Content.Scenes;

public static class ServiceObjectsBuilder
{
    public static void Build(Scene scene)
    {
        if (scene is null)
        {
            throw new ArgumentNullException(nameof(scene), "Pass the entry scene being built.");
        }

        var config = scene.World.Services.Get<GameConfig>();
        var manager = scene.CreateObject(ServiceObjects.AdsManagerName).AddComponent<AdsInappManager>();
        manager.appkey = config.AdAppKey;
        manager.bannerPosition = BannerPosition.Bottom;

        var owner = scene.CreateObject(ServiceObjects.CrossPromotionName);
        var promotion = owner.AddComponent<CrossPromotion>();
        promotion.testingMode = config.PromotionTestingMode;
        CrossPromotionScreen.Build(owner, promotion);
    }
}
