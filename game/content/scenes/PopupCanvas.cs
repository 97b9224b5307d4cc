// The persistent popup panel: a dimmed screen with a card holding the heading, the message and the
// six buttons of the three uses. It draws over every screen but the ad layer, starts hidden, and
// its no and later buttons close it the one way the panel closes.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class PopupCanvas
{
    public const int CanvasSortOrder = 60;

    // Narrow enough that three in a row leave room between them for the focus ring.
    private static readonly Vector2 ButtonSize = new(270f, 110f);

    public static void Build(Scene scene)
    {
        var root = UiFactory.Canvas(scene, PopUpManager.ObjectName, CanvasSortOrder);
        var manager = root.AddComponent<PopUpManager>();
        var panel = UiFactory.Backdrop(root, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "popUpCanvas";
        manager.popUpCanvas = panel;

        var card = UiFactory.Panel(panel, "PopupCard", new Vector2(0.5f, 0.5f), new Vector2(1060f, 600f), Palette.Panel, 48f).SceneObject;
        card.AddComponent<ShrinkToFit>();
        manager.popUpHeadingText = UiFactory.Label(card, "popUpHeadingText", "Alert", new Vector2(0.5f, 0f), new Vector2(960f, 120f), 76f, Palette.Ink, new Vector2(0f, 40f));
        // Wide enough for the quit question on one line and the rating request on two full ones.
        manager.popUpMessageText = UiFactory.Label(card, "popUpMessageText", "", new Vector2(0.5f, 0.45f), new Vector2(980f, 220f), 50f, Palette.InkSoft);

        // Only one use's buttons show at a time; each opens on its safe answer.
        manager.okButton = Button(card, "okButton", "OK", 0.5f, Palette.Leaf, manager.OKPressed, focusFirst: true);
        manager.appQuitYesButton = Button(card, "appQuitYesButton", "Yes", 0.3f, Palette.Berry, manager.quitGame);
        manager.appQuitNoButton = Button(card, "appQuitNoButton", "No", 0.7f, Palette.Leaf, manager.OKPressed, focusFirst: true);
        manager.rateYesButton = Button(card, "rateYesButton", "Rate now", 0.2f, Palette.Leaf, manager.RatingYesPressed);
        manager.rateLaterButton = Button(card, "rateLaterButton", "Later", 0.5f, Palette.Accent, manager.OKPressed, focusFirst: true);
        manager.rateNeverButton = Button(card, "rateNeverButton", "Never", 0.8f, Palette.InkSoft, manager.RatingNeverPressed);
        panel.SetActive(false);
    }

    private static UiImage Button(SceneObject card, string name, string caption, float x, Color color, Action pressed, bool focusFirst = false)
    {
        var button = UiFactory.Button(card, name, caption, new Vector2(x, 1f), ButtonSize, color, new Vector2(0f, -50f));
        if (focusFirst)
        {
            button.FocusedFirst();
        }

        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        button.Clicked += pressed;
        return button.SceneObject.GetComponent<UiImage>()!;
    }
}
