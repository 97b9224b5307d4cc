// The play controls of a level: the countdown at the top with the line saying what to do now
// under it, the pause button at the top right, the joystick at the bottom left and the touch pad
// at the bottom right, which the level controller shows only while the countdown runs; and the
// hand button at the right, which the delivery points show, with the keys that press it above it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Scenes;

public static class GameHud
{
    public const float TimerRimWidth = 5f;

    /// <summary>Holds the minimap the level's world adds later, so the story and the pause menu, built after the HUD, draw over it.</summary>
    public const string MapLayerName = "MapLayer";

    /// <summary>The countdown pill's rim: dark enough to stand out on every light floor.</summary>
    public static readonly Color TimerRim = Palette.Ink.WithAlpha(0.9f);

    /// <summary>The keys shown over the hand button: the keyboard's two and the gamepad's.</summary>
    public const string HandKeysCaption = "E / Space / (A)";

    // Insets of a stretched element stay even on both sides only about a centred pivot.
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(SceneObject canvas, LevelManager manager)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var mapLayer = canvas.World.CreateObject(MapLayerName, canvas);
        mapLayer.AddComponent<RectTransform>().Stretch();
        BuildCountdown(canvas, manager);
        BuildPauseButton(canvas, manager);
        BuildObjectiveLine(canvas, manager, mapLayer);
        BuildHandButton(canvas, manager);

        // The joystick draws its own base and thumb; the pad is a faint area to drag the view in.
        var stick = UiFactory.Rect(canvas, "joystick", new Vector2(0.06f, 0.85f), new Vector2(260f, 260f));
        stick.SceneObject.AddComponent<Joystick>().Radius = 120f;
        manager.joystick = stick.SceneObject;
        manager.tcontainer = TurnPad.Build(canvas);
    }

    private static void BuildCountdown(SceneObject canvas, LevelManager manager)
    {
        // A dark rim round the cream pill, so the countdown reads on light floors and dark ones alike.
        var container = UiFactory.Panel(canvas, "TimeContainer", new Vector2(0.5f, 0.03f), new Vector2(320f + (2f * TimerRimWidth), 110f + (2f * TimerRimWidth)), TimerRim, 55f + TimerRimWidth);
        var pill = UiFactory.Panel(container.SceneObject, "TimerPill", new Vector2(0.5f, 0.5f), new Vector2(320f, 110f), Palette.Panel, 55f);
        var clock = UiFactory.Panel(pill.SceneObject, "Clock", new Vector2(0f, 0.5f), new Vector2(76f, 76f), Palette.Accent, 38f, new Vector2(20f, 0f));
        UiFactory.Panel(clock.SceneObject, "Hand", new Vector2(0.5f, 0.3f), new Vector2(8f, 30f), Palette.Cream, 4f);
        manager.TimerText = UiFactory.Label(pill.SceneObject, "TimerText", string.Empty, new Vector2(1f, 0.5f), new Vector2(200f, 90f), 68f, Palette.Ink, new Vector2(-14f, 0f));
        manager.TimeContainer = container.SceneObject;
    }

    // Rimmed like the countdown, so it reads on the same floors; its layout keeps it clear of the
    // minimap and the hand button at every window shape.
    private static void BuildObjectiveLine(SceneObject canvas, LevelManager manager, SceneObject mapLayer)
    {
        var holder = canvas.World.CreateObject("Objective", canvas);
        holder.AddComponent<RectTransform>().Stretch();
        var rim = UiFactory.Panel(holder, "ObjectiveLine", new Vector2(0.5f, 0f), new Vector2(ObjectiveLineLayout.MaxWidth, ObjectiveLineLayout.Height), TimerRim, ObjectiveLineLayout.Height / 2f).SceneObject;
        var layout = rim.AddComponent<ObjectiveLineLayout>();
        layout.Timer = manager.TimeContainer.GetComponent<RectTransform>()!;
        layout.PauseButton = manager.PauseButton.GetComponent<RectTransform>()!;
        layout.MapLayer = mapLayer;
        var pill = UiFactory.Panel(rim, "ObjectivePill", Middle, Vector2.Zero, Palette.Panel, (ObjectiveLineLayout.Height / 2f) - TimerRimWidth);
        pill.SceneObject.GetComponent<RectTransform>()!.Stretch(TimerRimWidth);
        var text = UiFactory.Label(pill.SceneObject, "ObjectiveText", string.Empty, Middle, Vector2.Zero, 36f, Palette.Ink);
        text.SceneObject.GetComponent<RectTransform>()!.Stretch().SizeDelta = new Vector2(-80f, -8f);
        rim.SetActive(false);

        var line = holder.AddComponent<ObjectiveLine>();
        line.Level = manager;
        line.Line = rim;
        line.Text = text;
        manager.LevelChosen += () => line.Lines = LevelBook.Of(manager.World).For(manager.CurrentLevel).ObjectiveLines;
    }

    // Shown by a delivery point while the player stands in it; pressing it delivers.
    private static void BuildHandButton(SceneObject canvas, LevelManager manager)
    {
        var button = UiFactory.Button(canvas, ObjectNames.HandButton, string.Empty, new Vector2(0.95f, 0.5f), new Vector2(180f, 180f), Palette.Leaf);
        button.SceneObject.GetComponent<UiImage>()!.CornerRadius = 90f;
        var hand = button.SceneObject;
        UiFactory.Panel(hand, "Palm", new Vector2(0.5f, 0.5f), new Vector2(76f, 64f), Palette.Cream, 22f, new Vector2(0f, 22f));
        for (var finger = 0; finger < 4; finger++)
        {
            var x = -27f + (18f * finger);
            var height = finger is 1 or 2 ? 62f : 52f;
            UiFactory.Panel(hand, "Finger", new Vector2(0.5f, 0.5f), new Vector2(15f, height), Palette.Cream, 7.5f, new Vector2(x, -6f - (height / 2f) + 26f));
        }

        UiFactory.Panel(hand, "Thumb", new Vector2(0.5f, 0.5f), new Vector2(44f, 15f), Palette.Cream, 7.5f, new Vector2(-42f, 14f));
        BuildHandKeys(hand);
        button.Clicked += manager.EndLevel;
        hand.SetActive(false);
    }

    // The keys that press the hand button, on a dark tag just above it that shows and hides with
    // it; above rather than to its left, where on a small window it would cover Mom.
    private static void BuildHandKeys(SceneObject hand)
    {
        var tag = UiFactory.Panel(hand, "HandKeys", new Vector2(1f, 0f), new Vector2(290f, 72f), TimerRim, 36f, new Vector2(0f, -14f));
        tag.RaycastTarget = false;
        tag.SceneObject.GetComponent<RectTransform>()!.Pivot = Vector2.One;
        UiFactory.Label(tag.SceneObject, "HandKeysText", HandKeysCaption, Middle, new Vector2(270f, 66f), 36f, Palette.Cream);
    }

    private static void BuildPauseButton(SceneObject canvas, LevelManager manager)
    {
        var button = UiFactory.Button(canvas, "PauseButton", string.Empty, new Vector2(0.97f, 0.04f), new Vector2(120f, 120f), Palette.Accent);
        button.SceneObject.GetComponent<UiImage>()!.CornerRadius = 60f;
        UiFactory.Panel(button.SceneObject, "BarLeft", new Vector2(0.5f, 0.5f), new Vector2(16f, 54f), Palette.Cream, 6f, new Vector2(-15f, 0f));
        UiFactory.Panel(button.SceneObject, "BarRight", new Vector2(0.5f, 0.5f), new Vector2(16f, 54f), Palette.Cream, 6f, new Vector2(15f, 0f));
        button.Clicked += manager.PauseButtonPressed;
        manager.PauseButton = button.SceneObject;
    }
}
