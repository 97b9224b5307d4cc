// The main menu: the title over the outdoor scenery, the big play button, a row of round buttons
// (settings, privacy policy, more games, rate us) on a tray of their own and the settings panel.
// The lower right stays free for the cross-promotion icon, whose container lives on the
// persistent "CrossPromotion".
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
    private const float CaptionHeight = 60f;

    // The column's bands from the top: title, tagline, the play button and, a clear gap below the
    // focus ring that play wears, the icon row.
    private static readonly Vector2 ColumnSize = new(1200f, 880f);
    private const float PlayTop = 320f;
    private const float IconRowTop = 560f;

    // The icon row sits on a plain tray of its own, so its captions never lie over the scenery,
    // with room round each button for its focus ring and below it for its caption.
    private static readonly Vector2 IconRowSize = new(1100f, 300f);
    private const float RoundButtonTop = 40f;
    private const float CaptionGap = 30f;

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        ScreenBackdrop.Build(canvas);

        // The title, the play button and the round buttons form one column that shrinks to fit.
        // Lifted a little, so the icon row stands well clear of the advert banner along the bottom.
        var column = UiFactory.Rect(canvas, "MenuColumn", new Vector2(0.5f, 0.5f), ColumnSize, new Vector2(0f, -20f)).SceneObject;
        column.AddComponent<ShrinkToFit>();
        var top = new Vector2(0.5f, 0f);
        // The title's box no wider than its text needs, so the corner sun stays clear of it.
        UiFactory.Label(column, "Title", "FamilyErrands", top, new Vector2(1100f, 180f), 160f, Palette.Ink);
        UiFactory.Label(column, "Tagline", "Household errands, one ticking clock", top, new Vector2(1200f, 80f), 52f, Palette.InkSoft, new Vector2(0f, 200f));

        var manager = scene.CreateObject("MenuManager").AddComponent<MainMenuManager>();
        scene.CreateObject("RatingManager").AddComponent<RatingManager>();

        var play = UiFactory.Button(column, "PlayButton", "Play", top, new Vector2(560f, 170f), Palette.Leaf, new Vector2(0f, PlayTop));
        UiFactory.Icon(play.SceneObject, "Icon", GameIcons.Play, new Vector2(0f, 0.5f), new Vector2(90f, 90f), Palette.Cream, new Vector2(60f, 0f));
        play.FocusedFirst().Clicked += manager.PlayButtonPressed;

        var row = UiFactory.Panel(column, "IconRow", top, IconRowSize, Palette.Panel, 48f, new Vector2(0f, IconRowTop)).SceneObject;
        var setting = RoundButton(row, "settingButton", "Settings", GameIcons.Gear, -1.5f, Palette.Night, manager.OnSettingClick);
        RoundButton(row, "PrivacyPolicyButton", "Privacy", GameIcons.Shield, -0.5f, Palette.InkSoft, manager.PrivacyPolicyButtonPressed);
        RoundButton(row, "MoreGameButton", "More games", GameIcons.Grid, 0.5f, Palette.Accent, manager.MoreGameButtonPressed);
        RoundButton(row, "RateUsButton", "Rate us", GameIcons.StarShape, 1.5f, Palette.Berry, manager.RateUsButtonPressed);
        manager.settingButton = setting;

        SettingsPanel.Build(canvas, manager);
    }

    // A round button on the icon row; slot counts button spacings from the middle.
    private static SceneObject RoundButton(SceneObject row, string name, string caption, ImageData icon, float slot, Color color, Action pressed)
    {
        var button = UiFactory.IconButton(row, name, icon, new Vector2(0.5f, 0f), RoundButtonSize, color, new Vector2(slot * RoundButtonSpacing, RoundButtonTop));
        button.Clicked += pressed;
        UiFactory.Label(button.SceneObject, "Caption", caption, new Vector2(0.5f, 1f), new Vector2(RoundButtonSpacing - 20f, CaptionHeight), 40f, Palette.Ink, new Vector2(0f, CaptionGap + CaptionHeight));
        return button.SceneObject;
    }
}
