// What the player did this frame. The host (window or script) writes it before the frame runs;
// the game only reads it. Edges (went down / went up) last exactly one frame. While an overlay
// takes the input (a full-screen advert) the game reads every key as up, and a key that was down
// meanwhile stays hidden from it until it comes up, so nothing pressed under the overlay leaks
// into the game once it is gone; the overlay's keyboard focus and the recorder read the devices.
using System.Numerics;

namespace FamilyErrands.Engine.Input;

public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] withheld = new bool[KeyCount];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>The pointer is somewhere else than it was in the frame before.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>A gamepad's left stick, each axis -1..1, right and up positive.</summary>
    public Vector2 GamepadStick { get; private set; }

    /// <summary>A stick position set by a script or the autoplay bot, or none.</summary>
    public Vector2? ScriptAxis { get; set; }

    public Vector2 ScreenSize { get; private set; } = new(1920f, 1080f);

    /// <summary>An overlay has the keys and the stick: the game reads every key as up and leaves the stick alone.</summary>
    public bool Taken { get; private set; }

    public bool WasPressed(Key key) => pressed[(int)key] && ReachesTheGame(key);

    public bool WasReleased(Key key) => released[(int)key] && ReachesTheGame(key);

    public bool IsHeld(Key key) => held[(int)key] && ReachesTheGame(key);

    /// <summary>Some key or gamepad button that reaches the game is held this frame.</summary>
    public bool AnyKeyHeld
    {
        get
        {
            for (var i = 0; i < KeyCount; i++)
            {
                if (held[i] && ReachesTheGame((Key)i))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The key went down this frame on its device, whoever has the input.</summary>
    internal bool DeviceWasPressed(Key key) => pressed[(int)key];

    internal bool DeviceWasReleased(Key key) => released[(int)key];

    /// <summary>From now on the keys reach only the overlay.</summary>
    internal void Take() => Taken = true;

    /// <summary>Gives the keys back to the game; those down under the overlay stay hidden until they come up.</summary>
    internal void GiveBack()
    {
        if (!Taken)
        {
            return;
        }

        Taken = false;
        for (var i = 0; i < KeyCount; i++)
        {
            withheld[i] |= held[i] || pressed[i] || released[i];
        }
    }

    /// <summary>Clears this frame's edges; call once before writing the new frame's input.</summary>
    public void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            withheld[i] &= held[i];
        }

        Array.Clear(pressed);
        Array.Clear(released);
        PointerWentDown = false;
        PointerWentUp = false;
        PointerMoved = false;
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
        PointerMoved |= screenPosition != PointerPosition;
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

    private bool ReachesTheGame(Key key) => !Taken && !withheld[(int)key];
}
