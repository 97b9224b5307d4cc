// The touch pad at the bottom right of the play view, where a drag turns the player: a faint
// panel with a turn icon and a short hint, so it says what it is, faded while keys or a gamepad
// steer.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;

namespace FamilyErrands.Game.Content.Scenes;

public static class TurnPad
{
    public const string Hint = "Drag here to turn";

    /// <summary>Builds the pad on <paramref name="canvas"/> and returns its object, "tcontainer".</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var pad = UiFactory.Panel(canvas, "tcontainer", new Vector2(0.94f, 0.85f), new Vector2(420f, 300f), Palette.Cream.WithAlpha(0.18f), 60f).SceneObject;
        pad.AddComponent<TouchPad>();
        UiFactory.Icon(pad, "TurnIcon", GameIcons.Turn, new Vector2(0.5f, 0.38f), new Vector2(130f, 130f), Palette.Cream.WithAlpha(0.6f));
        UiFactory.Label(pad, "TurnHint", Hint, new Vector2(0.5f, 0.8f), new Vector2(380f, 60f), 38f, Palette.Cream.WithAlpha(0.95f));
        pad.AddComponent<FadeWhileKeysSteer>();
        return pad;
    }
}
