// The main menu: the play button, the settings panel with its sound and music switches, the links
// (privacy policy, more games, rating) and the back key, which raises the quit question. The
// switches are the volumes of the two persistent players, read back each time the menu opens and
// never stored: sound counts as on at any volume above 0, music only at full volume.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Flow;

public sealed class MainMenuManager : Behaviour
{
    public SceneObject settingButton = null!;
    public SceneObject settingContainer = null!;
    public SceneObject[] MusicButton = [];
    public SceneObject[] SoundButton = [];
    public bool ismusicon;
    public bool issoundon;

    private AudioPlayer? SoundPlayer => FindOne<SoundManager>()?.SceneObject.GetComponent<AudioPlayer>();

    private AudioPlayer? MusicPlayer => FindOne<MusicManager>()?.SceneObject.GetComponent<AudioPlayer>();

    private CrossPromotion? Promotion => Find(ServiceObjects.CrossPromotionName)?.GetComponent<CrossPromotion>();

    public void sound()
    {
        issoundon = Toggle(SoundButton, issoundon, SoundPlayer);
        this.PlayClick();
    }

    public void music()
    {
        ismusicon = Toggle(MusicButton, ismusicon, MusicPlayer);
        this.PlayClick();
    }

    public void OnSettingClick()
    {
        settingContainer.SetActive(true);
        Promotion?.hideCPIcon();
        this.PlayClick();
    }

    public void OnSettigClose()
    {
        settingContainer.SetActive(false);
        Promotion?.showCPIcon();
        this.PlayClick();
    }

    public void PlayButtonPressed()
    {
        this.FadeToScene(SceneNames.SelectLevel);
        this.PlayClick();
        Promotion?.hideCPIcon();
    }

    public void PrivacyPolicyButtonPressed()
    {
        this.PlayClick();
        this.AdsManagerByName()?.ShowPrivacyPolicy();
    }

    public void MoreGameButtonPressed()
    {
        this.PlayClick();
        this.AdsManagerByName()?.showMoreApps();
    }

    public void RateUsButtonPressed()
    {
        this.PlayClick();
        this.AdsManager()?.showRateUs();
    }

    public void checksoundandmusic()
    {
        issoundon = SoundPlayer is { Volume: not 0f };
        Show(SoundButton, issoundon);
        ismusicon = MusicPlayer is { Volume: 1.0f };
        Show(MusicButton, ismusicon);
    }

    protected override void OnStart()
    {
        checksoundandmusic();
        Find(MusicManager.ObjectName)?.GetComponent<MusicManager>()?.resumeMusic();
        Time.TimeScale = 1f;
        Promotion?.showCPIcon();
        this.AdsManager()?.showBannerAd();
    }

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.Escape))
        {
            Find(PopUpManager.ObjectName)?.GetComponent<PopUpManager>()?.displayApplicationQuitPopup();
            this.AdsManagerByName()?.showInterstitialAd();
        }
    }

    // The switch flips from its flag, not from the volume: music shown off at 0.1 comes on at 1.
    private static bool Toggle(SceneObject[] images, bool wasOn, AudioPlayer? player)
    {
        Show(images, !wasOn);
        if (player is not null)
        {
            player.Volume = wasOn ? 0f : 1f;
        }

        return !wasOn;
    }

    // [0] is the switch's on image, [1] its off image; exactly one of them shows.
    private static void Show(SceneObject[] images, bool on)
    {
        images[1].SetActive(!on);
        images[0].SetActive(on);
    }
}
