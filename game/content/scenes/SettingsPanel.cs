// The main menu's settings panel: the sound and music switches, each with its on and off image,
// and the close button. It starts closed; the menu opens it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class SettingsPanel
{
    private static readonly Vector2 SwitchSize = new(230f, 104f);

    public static void Build(SceneObject canvas, MainMenuManager manager)
    {
        var panel = UiFactory.Backdrop(canvas, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "settingContainer";
        var card = UiFactory.Panel(panel, "SettingsCard", new Vector2(0.5f, 0.5f), new Vector2(860f, 760f), Palette.Panel, 48f).SceneObject;
        // The title's box no wider than its word, clear of the close button's focus ring.
        UiFactory.Label(card, "Title", "Settings", new Vector2(0.5f, 0.11f), new Vector2(440f, 120f), 88f, Palette.Ink);
        UiFactory.IconButton(card, "OnSettigClose", GameIcons.Close, new Vector2(1f, 0f), 110f, Palette.Berry, new Vector2(-30f, 30f)).FocusedFirst().Clicked += manager.OnSettigClose;

        manager.SoundButton = Row(card, "Sound", GameIcons.Speaker, 0.38f, manager.sound);
        manager.MusicButton = Row(card, "Music", GameIcons.Note, 0.6f, manager.music);
        UiFactory.Button(card, "OptionsButton", "Options", new Vector2(0.5f, 0.86f), new Vector2(300f, 76f), Palette.Accent).Clicked += OptionsPanel.Build(canvas).Open;
        panel.SetActive(false);
        manager.settingContainer = panel;
    }

    // One switch row; the switch is named after the field that holds its two images.
    private static SceneObject[] Row(SceneObject card, string title, ImageData icon, float height, Action pressed)
    {
        UiFactory.Icon(card, title + "Icon", icon, new Vector2(0f, height), new Vector2(96f, 96f), Palette.Accent, new Vector2(80f, 0f));
        // The label's box ends well short of the switch, so the switch's focus ring clears it.
        UiFactory.Label(card, title + "Label", title, new Vector2(0f, height), new Vector2(280f, 100f), 64f, Palette.Ink, new Vector2(210f, 0f), TextAnchor.MiddleLeft);
        var switchObject = UiFactory.Rect(card, title + "Button", new Vector2(1f, height), SwitchSize, new Vector2(-80f, 0f)).SceneObject;
        switchObject.AddComponent<UiButton>().Clicked += pressed;
        return [Image(switchObject, title + "On", "ON", Palette.Leaf, knobRight: true), Image(switchObject, title + "Off", "OFF", Palette.InkSoft, knobRight: false)];
    }

    private static SceneObject Image(SceneObject switchObject, string name, string caption, Color color, bool knobRight)
    {
        // Half the height as corner radius, 104 / 2 = 52, makes the ends half circles.
        var track = UiFactory.Panel(switchObject, name, new Vector2(0.5f, 0.5f), SwitchSize, color, SwitchSize.Y / 2f);
        track.RaycastTarget = false;
        // The 12 unit inset equals the gap above and below the knob, (104 - 80) / 2.
        var knob = UiFactory.Panel(track.SceneObject, "Knob", new Vector2(knobRight ? 1f : 0f, 0.5f), new Vector2(80f, 80f), Palette.Cream, 40f, new Vector2(knobRight ? -12f : 12f, 0f));
        knob.RaycastTarget = false;
        // The caption takes the end opposite the knob.
        UiFactory.Label(track.SceneObject, "Caption", caption, new Vector2(knobRight ? 0.06f : 0.94f, 0.5f), new Vector2(110f, 90f), 42f, Palette.Cream);
        return track.SceneObject;
    }
}
