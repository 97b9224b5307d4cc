// The main menu: the two switches and their different tests, the settings panel and the
// promotion icon, the play button and the back key's quit question.
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Opens the menu scene through ScreenRun.Open, whose optional callback sets volumes, time scale or
/// music state before the menu reads them. The tests then click objects by name and compare the
/// menu's flags and images with the audio players, the ad and link records and the active scene.
/// Small helpers at the end find the menu, its switch images and the popup texts. The managers are
/// reached through static instances, so the class shares its collection with the other tests that
/// use them.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class MainMenuTests
{
    /// <summary>
    /// The sound switch asks only whether the volume is above zero, so 0.01 still shows as on. The
    /// music switch below uses a stricter test, and the two must not be merged.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0f, false)]
    public void SoundCountsAsOnAtAnyVolumeAboveZero(float volume, bool on)
    {
        var run = ScreenRun.Open("Menu", run => run.Effects.Volume = volume);
        Assert.Equal(on, Menu(run).issoundon);
        Assert.Equal(on, IsOnShown(run, "Sound"));
        Assert.Equal(!on, IsOffShown(run, "Sound"));
    }

    /// <summary>
    /// The music switch asks for full volume, so 0.99 already shows as off although the music can
    /// be heard.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0f, false)]
    public void MusicCountsAsOnOnlyAtFullVolume(float volume, bool on)
    {
        var run = ScreenRun.Open("Menu", run => run.Music.Volume = volume);
        Assert.Equal(on, Menu(run).ismusicon);
        Assert.Equal(on, IsOnShown(run, "Music"));
        Assert.Equal(!on, IsOffShown(run, "Music"));
    }

    [Fact]
    public void MusicShownOffAtATenthComesOnAtFullVolume()
    {
        // A tenth is the volume that resuming a paused level leaves behind. The menu shows it as
        // off, so the first click goes up to 1 instead of down to 0, and only the second click
        // silences the music.
        var run = ScreenRun.Open("Menu", run => run.Music.Volume = 0.1f);
        run.Click("settingButton");
        run.Click("MusicButton");
        Assert.Equal(1f, run.Music.Volume);
        Assert.True(Menu(run).ismusicon);
        Assert.True(IsOnShown(run, "Music"));
        run.Click("MusicButton");
        Assert.Equal(0f, run.Music.Volume);
        Assert.True(IsOffShown(run, "Music"));
    }

    [Fact]
    public void SwitchingSoundOffMakesItsOwnClickSilent()
    {
        var run = ScreenRun.Open("Menu");
        run.Click("settingButton");
        // Taken after the settings click, so that whatever this click did is not counted. The
        // switch must then add one play, at volume zero, and neither a new key nor a save, because
        // the volume is not stored.
        var (clicks, keys, saves) = (run.Effects.PlayCount, run.Test.Store.Count, run.Test.Store.SaveCount);
        run.Click("SoundButton");
        Assert.Equal(0f, run.Effects.Volume);
        Assert.Equal(clicks + 1, run.Effects.PlayCount);
        Assert.False(Menu(run).issoundon);
        Assert.True(IsOffShown(run, "Sound"));
        Assert.Equal((keys, saves), (run.Test.Store.Count, run.Test.Store.SaveCount));
    }

    [Fact]
    public void TheSettingsPanelHidesThePromotionIconAndClosingShowsItOnlyWithAPicture()
    {
        var run = ScreenRun.Open("Menu");
        var promotion = run.Test.World.Find(ServiceObjects.CrossPromotionName)!.GetComponent<CrossPromotion>()!;
        var container = promotion.cpImageContainer!.SceneObject;
        // Set by hand in place of a loaded picture. The flag decides whether closing the panel
        // brings the icon back: with true it returns, and with false further down it stays hidden.
        promotion.imageAvailable = true;
        run.Click("settingButton");
        Assert.True(run.IsActive("settingContainer"));
        Assert.False(container.ActiveSelf);
        run.Click("OnSettigClose");
        Assert.False(run.IsActive("settingContainer"));
        Assert.True(container.ActiveSelf);

        promotion.imageAvailable = false;
        run.Click("settingButton");
        run.Click("OnSettigClose");
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void TheMenuPutsTimeBackResumesPausedMusicAndShowsTheBanner()
    {
        // Leaves the state that a paused game would bring into the menu: music paused and time
        // standing still. The menu has to undo both when it opens.
        var run = ScreenRun.Open("Menu", run =>
        {
            MusicManager.instance!.pauseMusic();
            run.Test.World.Time.TimeScale = 0f;
        });

        Assert.Equal(1f, run.Test.World.Time.TimeScale);
        Assert.True(run.Music.Enabled);
        Assert.True(run.Music.IsPlaying);
        Assert.Contains("DisplayBanner", run.Ads.Calls);
    }

    [Fact]
    public void PlayFadesToTheLevelSelectAndHidesThePromotionIcon()
    {
        var run = ScreenRun.Open("Menu");
        var promotion = run.Test.World.Find(ServiceObjects.CrossPromotionName)!.GetComponent<CrossPromotion>()!;
        promotion.imageAvailable = true;
        // Shows the icon first, since the check after the click would prove nothing if the icon
        // had been hidden from the start.
        promotion.showCPIcon();
        run.Click("PlayButton");
        Assert.False(promotion.cpImageContainer!.SceneObject.ActiveSelf);
        run.RunUntilSceneChanges();
        Assert.Equal("SelectLevel", run.ActiveScene);
    }

    [Fact]
    public void TheBackKeyRaisesTheQuitQuestionOnceWhileHeldWithAnInterstitialInTheSameFrame()
    {
        var run = ScreenRun.Open("Menu");
        run.HoldKey(Key.Escape);
        Assert.True(run.IsActive("popUpCanvas"));
        Assert.Equal(1, run.Interstitials);
        // The key is still down from the first call, so these two further holds must not count as
        // new presses. The count of interstitials stays at one.
        run.HoldKey(Key.Escape);
        run.HoldKey(Key.Escape);
        Assert.Equal(1, run.Interstitials);

        // Lists the buttons that the shared popup can show. Filtering by what is active proves
        // both that yes and no are there and that the other four are hidden.
        string[] buttons = ["okButton", "appQuitYesButton", "appQuitNoButton", "rateYesButton", "rateLaterButton", "rateNeverButton"];
        Assert.Equal(["appQuitYesButton", "appQuitNoButton"], buttons.Where(run.IsActive));
        Assert.Equal("Alert", PopupText(run, "popUpHeadingText"));
        Assert.Equal("Are you sure you want to quit this game?", PopupText(run, "popUpMessageText"));
    }

    [Fact]
    public void TheLinkButtonsOpenThePrivacyPolicyThePublishersPageAndTheStorePage()
    {
        var run = ScreenRun.Open("Menu");
        var clicks = run.Effects.PlayCount;
        run.Click("PrivacyPolicyButton");
        run.Click("MoreGameButton");
        run.Click("RateUsButton");
        var config = run.Test.World.Services.Get<Game.GameConfig>();
        // Links are compared in the order of the clicks, and the store address is put together
        // from the package identifier. Each of the three buttons also plays one click sound.
        Assert.Equal([config.PrivacyPolicy, config.DeveloperPage, "market://details?id=" + config.PackageIdentifier], run.Links.Opened);
        Assert.Equal(clicks + 3, run.Effects.PlayCount);
    }

    private static MainMenuManager Menu(ScreenRun run) => run.Test.World.FindOne<MainMenuManager>()!;

    // The images sit in the closed settings panel, so they are looked at directly.
    private static bool IsOnShown(ScreenRun run, string name) => Image(run, name, 0);

    private static bool IsOffShown(ScreenRun run, string name) => Image(run, name, 1);

    /// <summary>
    /// Each switch holds two images, the on image at index 0 and the off image at index 1. A name
    /// other than Sound falls through to the music switch.
    /// </summary>
    private static bool Image(ScreenRun run, string name, int index) =>
        (name == "Sound" ? Menu(run).SoundButton : Menu(run).MusicButton)[index].ActiveSelf;

    private static string PopupText(ScreenRun run, string name) =>
        run.Test.World.Find(name)!.GetComponent<UiText>()!.Text;
}
