// The main menu: the title over the outdoor scenery, the big play button, a row of round buttons
// (settings, privacy policy, more games, rate us) and the settings panel. The lower right stays
// free for the cross-promotion icon, whose container lives on the persistent "CrossPromotion".
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class MenuScene
{
    private const float RoundButtonSize = 140f;

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        ScreenBackdrop.Build(canvas);
        UiFactory.Label(canvas, "Title", "FamilyErrands", new Vector2(0.5f, 0.2f), new Vector2(1500f, 200f), 160f, Palette.Ink);
        UiFactory.Label(canvas, "Tagline", "Ten household errands, one ticking clock", new Vector2(0.5f, 0.32f), new Vector2(1500f, 80f), 52f, Palette.InkSoft);

        var manager = scene.CreateObject("MenuManager").AddComponent<MainMenuManager>();
        scene.CreateObject("RatingManager").AddComponent<RatingManager>();

        var play = UiFactory.Button(canvas, "PlayButton", "Play", new Vector2(0.5f, 0.47f), new Vector2(560f, 170f), Palette.Leaf);
        UiFactory.Icon(play.SceneObject, "Icon", GameIcons.Play, new Vector2(0f, 0.5f), new Vector2(90f, 90f), Palette.Cream, new Vector2(60f, 0f));
        play.Clicked += manager.PlayButtonPressed;

        var setting = RoundButton(canvas, "settingButton", "Settings", GameIcons.Gear, 0.32f, Palette.Night, manager.OnSettingClick);
        RoundButton(canvas, "PrivacyPolicyButton", "Privacy", GameIcons.Shield, 0.44f, Palette.InkSoft, manager.PrivacyPolicyButtonPressed);
        RoundButton(canvas, "MoreGameButton", "More games", GameIcons.Grid, 0.56f, Palette.Accent, manager.MoreGameButtonPressed);
        RoundButton(canvas, "RateUsButton", "Rate us", GameIcons.StarShape, 0.68f, Palette.Berry, manager.RateUsButtonPressed);
        manager.settingButton = setting;

        SettingsPanel.Build(canvas, manager);
    }

    private static SceneObject RoundButton(SceneObject canvas, string name, string caption, ImageData icon, float x, Color color, Action pressed)
    {
        var button = UiFactory.IconButton(canvas, name, icon, new Vector2(x, 0.68f), RoundButtonSize, color);
        button.Clicked += pressed;
        UiFactory.Label(button.SceneObject, "Caption", caption, new Vector2(0.5f, 1f), new Vector2(260f, 60f), 40f, Palette.Ink, new Vector2(0f, 60f));
        return button.SceneObject;
    }
}
