// Copies this frame's key presses and releases, mouse (the touch), gamepad stick and buttons and window size from raylib into
// the engine's InputState. Escape is the phone's back key, so raylib must not close on it.
using System.Numerics;
using FamilyErrands.Engine.Input;
using Raylib_cs;

namespace FamilyErrands.Desktop.Input;

internal static class RaylibInputFeeder
{
    private static readonly (Key Key, KeyboardKey RaylibKey)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E),
        (Key.P, KeyboardKey.P),
        (Key.R, KeyboardKey.R),
        (Key.F3, KeyboardKey.F3),
        (Key.F11, KeyboardKey.F11),
    ];

    // A gamepad works the menus through the same keys: the d-pad moves the focus, A presses,
    // B goes back and Start pauses in play, which is what the back key does there.
    private static readonly (Key Key, GamepadButton Button)[] GamepadButtons =
    [
        (Key.Up, GamepadButton.LeftFaceUp),
        (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft),
        (Key.Right, GamepadButton.LeftFaceRight),
        (Key.Enter, GamepadButton.RightFaceDown),
        (Key.Escape, GamepadButton.RightFaceRight),
        (Key.Escape, GamepadButton.MiddleRight),
    ];

    /// <summary>Keeps Escape for the game; closing the window is the only way raylib ends the loop.</summary>
    public static void KeepEscapeForTheGame() => Raylib.SetExitKey(KeyboardKey.Null);

    public static void Feed(InputState input)
    {
        input.SetScreenSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        // Only the keyboard's own presses and releases are passed on, so a key that a script holds
        // stays held while nobody touches the real keyboard.
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.SetKey(key, true);
            }
            else if (Raylib.IsKeyReleased(raylibKey))
            {
                input.SetKey(key, false);
            }
        }

        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (key, button) in GamepadButtons)
            {
                if (Raylib.IsGamepadButtonPressed(0, button))
                {
                    input.SetKey(key, true);
                }
                else if (Raylib.IsGamepadButtonReleased(0, button))
                {
                    input.SetKey(key, false);
                }
            }
        }

        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetGamepadStick(Raylib.IsGamepadAvailable(0)
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero);
    }
}
