// What every menu and result screen does the same way: the click on the persistent effect player,
// the ad placement manager found by class or by name, and the fade to black at speed 2. The
// persistent objects come from the entry scene; a world built without it simply has no click or ad.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Flow;

public static class ScreenActions
{
    public const float FadeSpeed = 2f;

    public static void PlayClick(this Behaviour screen) =>
        screen.Find(SoundManager.ObjectName)?.GetComponent<SoundManager>()?.ButtonSoundClip();

    /// <summary>The ad placement manager as the one live component of its class.</summary>
    public static AdsInappManager? AdsManager(this Behaviour screen) => screen.FindOne<AdsInappManager>();

    /// <summary>The ad placement manager found by its object's name.</summary>
    public static AdsInappManager? AdsManagerByName(this Behaviour screen) =>
        screen.Find(ServiceObjects.AdsManagerName)?.GetComponent<AdsInappManager>();

    public static void FadeToScene(this Behaviour screen, string sceneName) =>
        screen.World.Fader.FadeTo(sceneName, Color.Black, FadeSpeed);
}
