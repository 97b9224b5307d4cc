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
    private const float RoundButtonSpacing = 260f;
    private static readonly Vector2 ColumnSize = new(1200f, 1000f);

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        ScreenBackdrop.Build(canvas);

        // The title, the play button and the round buttons form one column that shrinks to fit.
        var column = UiFactory.Rect(canvas, "MenuColumn", new Vector2(0.5f, 0.5f), ColumnSize).SceneObject;
        column.AddComponent<ShrinkToFit>();
        UiFactory.Label(column, "Title", "FamilyErrands", new Vector2(0.5f, 0.08f), new Vector2(1200f, 180f), 160f, Palette.Ink);
        UiFactory.Label(column, "Tagline", "Household errands, one ticking clock", new Vector2(0.5f, 0.27f), new Vector2(1200f, 80f), 52f, Palette.InkSoft);

        var manager = scene.CreateObject("MenuManager").AddComponent<MainMenuManager>();
        scene.CreateObject("RatingManager").AddComponent<RatingManager>();

        var play = UiFactory.Button(column, "PlayButton", "Play", new Vector2(0.5f, 0.42f), new Vector2(560f, 170f), Palette.Leaf);
        UiFactory.Icon(play.SceneObject, "Icon", GameIcons.Play, new Vector2(0f, 0.5f), new Vector2(90f, 90f), Palette.Cream, new Vector2(60f, 0f));
        play.FocusedFirst().Clicked += manager.PlayButtonPressed;

        var setting = RoundButton(column, "settingButton", "Settings", GameIcons.Gear, -1.5f, Palette.Night, manager.OnSettingClick);
        RoundButton(column, "PrivacyPolicyButton", "Privacy", GameIcons.Shield, -0.5f, Palette.InkSoft, manager.PrivacyPolicyButtonPressed);
        RoundButton(column, "MoreGameButton", "More games", GameIcons.Grid, 0.5f, Palette.Accent, manager.MoreGameButtonPressed);
        RoundButton(column, "RateUsButton", "Rate us", GameIcons.StarShape, 1.5f, Palette.Berry, manager.RateUsButtonPressed);
        manager.settingButton = setting;

        SettingsPanel.Build(canvas, manager);
    }

    // A round button in the row under the play button; slot counts button spacings from the middle.
    private static SceneObject RoundButton(SceneObject column, string name, string caption, ImageData icon, float slot, Color color, Action pressed)
    {
        var button = UiFactory.IconButton(column, name, icon, new Vector2(0.5f, 0.62f), RoundButtonSize, color, new Vector2(slot * RoundButtonSpacing, 0f));
        button.Clicked += pressed;
        UiFactory.Label(button.SceneObject, "Caption", caption, new Vector2(0.5f, 1f), new Vector2(RoundButtonSpacing - 20f, 60f), 40f, Palette.Ink, new Vector2(0f, 60f));
        return button.SceneObject;
    }
}
