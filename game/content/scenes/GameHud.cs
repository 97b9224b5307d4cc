// The play controls of a level: the countdown at the top, the pause button at the top right, the
// joystick at the bottom left and the touch pad at the bottom right. The level controller shows
// them only while the countdown runs.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class GameHud
{
    public static void Build(SceneObject canvas, LevelManager manager)
    {
        BuildCountdown(canvas, manager);
        BuildPauseButton(canvas, manager);

        var stick = UiFactory.Panel(canvas, "joystick", new Vector2(0.06f, 0.92f), new Vector2(260f, 260f), Palette.Cream.WithAlpha(0.35f), 130f);
        UiFactory.Panel(stick.SceneObject, "Thumb", new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), Palette.Cream.WithAlpha(0.85f), 55f);
        manager.joystick = stick.SceneObject;

        var pad = UiFactory.Panel(canvas, "tcontainer", new Vector2(0.94f, 0.92f), new Vector2(420f, 300f), Palette.Cream.WithAlpha(0.18f), 60f);
        manager.tcontainer = pad.SceneObject;
    }

    private static void BuildCountdown(SceneObject canvas, LevelManager manager)
    {
        var container = UiFactory.Panel(canvas, "TimeContainer", new Vector2(0.5f, 0.03f), new Vector2(320f, 110f), Palette.Panel, 55f);
        var clock = UiFactory.Panel(container.SceneObject, "Clock", new Vector2(0.12f, 0.5f), new Vector2(76f, 76f), Palette.Accent, 38f, new Vector2(12f, 0f));
        UiFactory.Panel(clock.SceneObject, "Hand", new Vector2(0.5f, 0.3f), new Vector2(8f, 30f), Palette.Cream, 4f);
        manager.TimerText = UiFactory.Label(container.SceneObject, "TimerText", string.Empty, new Vector2(0.62f, 0.5f), new Vector2(200f, 90f), 68f, Palette.Ink);
        manager.TimeContainer = container.SceneObject;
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
