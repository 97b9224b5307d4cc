// The settings' Options panel: a row each for the graphics, fullscreen and the master volume, and
// the close button. It starts closed; the settings panel's Options button opens it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

/// <summary>
/// Builds the Options card under a dimming backdrop and wires it to an OptionsMenu that sits on the
/// backdrop object itself. Build makes the rows through Title, Choice and Step, subscribes the
/// menu's methods to the buttons, and hands the menu the three text elements that show current
/// values. The panel is switched off last, so the caller gets a closed menu and opens it through
/// the returned component.
/// </summary>
public static class OptionsPanel
{
    private static readonly Vector2 ChoiceSize = new(230f, 96f);
    private static readonly Vector2 StepSize = new(96f, 96f);

    /// <summary>Builds the closed panel on <paramref name="canvas"/> and gives back what opens it.</summary>
    public static OptionsMenu Build(SceneObject canvas)
    {
        var panel = UiFactory.Backdrop(canvas, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "optionsContainer";
        var menu = panel.AddComponent<OptionsMenu>();
        menu.Panel = panel;
        var card = UiFactory.Panel(panel, "OptionsCard", new Vector2(0.5f, 0.5f), new Vector2(860f, 620f), Palette.Panel, 48f).SceneObject;
        UiFactory.Label(card, "Title", "Options", new Vector2(0.5f, 0.13f), new Vector2(560f, 120f), 88f, Palette.Ink);
        UiFactory.IconButton(card, "OnOptionsClose", GameIcons.Close, new Vector2(1f, 0f), 110f, Palette.Berry, new Vector2(-30f, 30f)).FocusedFirst(1).Clicked += menu.Close;

        Title(card, "Graphics", 0.36f);
        // The caption starts empty, as no setting is read here; the menu holds the text element so
        // that it can be filled in.
        menu.GraphicsCaption = Choice(card, "GraphicsButton", 0.36f, menu.ToggleGraphics);
        UiFactory.Label(card, "GraphicsNote", "from the next start", new Vector2(0f, 0.47f), new Vector2(420f, 50f), 34f, Palette.InkSoft, new Vector2(80f, 0f), TextAnchor.MiddleLeft);
        Title(card, "Fullscreen", 0.6f);
        menu.FullscreenCaption = Choice(card, "FullscreenButton", 0.6f, menu.ToggleFullscreen);
        Title(card, "Volume", 0.84f);
        // The volume row is laid out from the card's right edge: 80 margin + 96 button + 10 gap =
        // 186 for the level, then 186 + 150 + 10 = 346 for this button. Changing a width means
        // moving the offsets to its left.
        Step(card, "QuieterButton", "-", new Vector2(-346f, 0f), menu.Quieter);
        menu.VolumeCaption = UiFactory.Label(card, "VolumeLevel", string.Empty, new Vector2(1f, 0.84f), new Vector2(150f, 96f), 50f, Palette.Ink, new Vector2(-186f, 0f));
        Step(card, "LouderButton", "+", new Vector2(-80f, 0f), menu.Louder);
        panel.SetActive(false);
        return menu;
    }

    private static void Title(SceneObject card, string title, float height) =>
        UiFactory.Label(card, title + "Label", title, new Vector2(0f, height), new Vector2(420f, 100f), 64f, Palette.Ink, new Vector2(80f, 0f), TextAnchor.MiddleLeft);

    // A button whose caption shows the choice as it stands.
    private static UiText Choice(SceneObject card, string name, float height, Action pressed)
    {
        // The -80 offset matches the louder button's, keeping the rows' right edges in line.
        var button = UiFactory.Button(card, name, string.Empty, new Vector2(1f, height), ChoiceSize, Palette.Accent, new Vector2(-80f, 0f));
        button.Clicked += pressed;
        // The lookup relies on the factory making a text child even for an empty caption; without
        // one, null would reach the menu.
        return button.SceneObject.GetComponentInChildren<UiText>()!;
    }

    private static void Step(SceneObject card, string name, string caption, Vector2 offset, Action pressed) =>
        UiFactory.Button(card, name, caption, new Vector2(1f, 0.84f), StepSize, Palette.Accent, offset).Clicked += pressed;
}
