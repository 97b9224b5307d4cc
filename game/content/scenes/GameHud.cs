// The play controls of a level: the countdown at the top, the pause button at the top right, the
// joystick at the bottom left and the touch pad at the bottom right, which the level controller
// shows only while the countdown runs; and the hand button at the right, which the delivery
// points show.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class GameHud
{
    public const float TimerRimWidth = 5f;

    /// <summary>Holds the minimap the level's world adds later, so the story and the pause menu, built after the HUD, draw over it.</summary>
    public const string MapLayerName = "MapLayer";

    /// <summary>The countdown pill's rim: dark enough to stand out on every light floor.</summary>
    public static readonly Color TimerRim = Palette.Ink.WithAlpha(0.9f);

    public static void Build(SceneObject canvas, LevelManager manager)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.World.CreateObject(MapLayerName, canvas).AddComponent<RectTransform>().Stretch();
        BuildCountdown(canvas, manager);
        BuildPauseButton(canvas, manager);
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
        button.Clicked += manager.EndLevel;
        hand.SetActive(false);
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
