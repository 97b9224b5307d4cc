// What the player did this frame. The host (window or script) writes it before the frame runs;
// the game only reads it. Edges (went down / went up) last exactly one frame.
using System.Numerics;

namespace FamilyErrands.Engine.Input;

public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>A gamepad's left stick, each axis -1..1, right and up positive.</summary>
    public Vector2 GamepadStick { get; private set; }

    /// <summary>A stick position set by a script or the autoplay bot, or none.</summary>
    public Vector2? ScriptAxis { get; set; }

    public Vector2 ScreenSize { get; private set; } = new(1920f, 1080f);

    public bool WasPressed(Key key) => pressed[(int)key];

    public bool WasReleased(Key key) => released[(int)key];

    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>Clears this frame's edges; call once before writing the new frame's input.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        PointerWentDown = false;
        PointerWentUp = false;
    }

    public void SetKey(Key key, bool isDown)
    {
        var index = (int)key;
        if (held[index] == isDown)
        {
            return;
        }

        held[index] = isDown;
        if (isDown)
        {
            pressed[index] = true;
        }
        else
        {
            released[index] = true;
        }
    }

    public void SetPointer(Vector2 screenPosition, bool isHeld)
    {
        PointerPosition = screenPosition;
        if (PointerHeld == isHeld)
        {
            return;
        }

        PointerHeld = isHeld;
        if (isHeld)
        {
            PointerWentDown = true;
        }
        else
        {
            PointerWentUp = true;
        }
    }

    public void SetGamepadStick(Vector2 stick) => GamepadStick = stick;

    public void SetScreenSize(float width, float height)
    {
        if (width <= 0f || height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "The screen needs a positive width and height.");
        }

        ScreenSize = new Vector2(width, height);
    }
}
