// The on-screen joystick. A press inside its rectangle grabs the thumb, drags move it within
// Radius, lifting the finger recentres it. Keys (WASD, arrows), a gamepad's left stick and a
// script's axis move the same thumb, so whatever listens to this control hears every input path.
// Each frame raises Updating before the axes are recomputed; a release raises Released after it
// has zeroed them.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Ui;

public sealed class Joystick : Behaviour, IPointerTarget
{
    /// <summary>How far a gamepad stick must lean before the thumb follows it.</summary>
    public const float StickDeadZone = 0.15f;

    private Vector2 pointerCenter;
    private bool pointerHeld;
    private bool deviceHeld;
    private bool liftPending;

    public event Action<Joystick>? Updating;

    public event Action<Joystick>? Released;

    /// <summary>Thumb travel in canvas units.</summary>
    public float Radius { get; set; } = 110f;

    /// <summary>Fraction of the radius inside which the axes read 0.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Flips the horizontal axis, for scenes that want right to read negative.</summary>
    public bool InvertHorizontal { get; set; }

    /// <summary>Thumb offset from the centre in canvas units, y down.</summary>
    public Vector2 ThumbOffset { get; private set; }

    public float AxisX { get; private set; }

    public float AxisY { get; private set; }

    /// <summary>True while a finger, a key, a stick or a script holds the thumb off centre.</summary>
    public bool IsHeld => pointerHeld || deviceHeld;

    /// <summary>True while the pointer drags the thumb.</summary>
    public bool IsDragged => pointerHeld;

    public void OnPointerDown(Vector2 canvasPoint)
    {
        pointerHeld = true;
        liftPending = false;
        pointerCenter = SceneObject.GetComponent<RectTransform>()?.GetCanvasRect().Center ?? canvasPoint;
        ThumbOffset = JoystickAxes.ClampThumb(canvasPoint - pointerCenter, Radius);
    }

    public void OnPointerDrag(Vector2 canvasPoint)
    {
        if (pointerHeld)
        {
            ThumbOffset = JoystickAxes.ClampThumb(canvasPoint - pointerCenter, Radius);
        }
    }

    // The lift takes effect in the frame's update, where a key or a stick let go does, so every
    // input path ends a push at the same point of the frame (a replayed drag ends like the drag).
    public void OnPointerUp(Vector2 canvasPoint, bool overTarget)
    {
        pointerHeld = false;
        liftPending = true;
    }

    protected override void OnUpdate()
    {
        Updating?.Invoke(this);
        if (!pointerHeld)
        {
            FollowDevices(World.Input);
        }

        var axes = JoystickAxes.FromThumb(ThumbOffset, Radius, DeadZone);
        AxisX = InvertHorizontal ? -axes.X : axes.X;
        AxisY = axes.Y;
    }

    protected override void OnDisabled()
    {
        pointerHeld = false;
        liftPending = false;
        deviceHeld = false;
        ThumbOffset = Vector2.Zero;
        AxisX = 0f;
        AxisY = 0f;
    }

    private void FollowDevices(InputState input)
    {
        var stick = DeviceStick(input);
        if (stick != Vector2.Zero)
        {
            deviceHeld = true;
            ThumbOffset = JoystickAxes.ClampThumb(new Vector2(stick.X, -stick.Y) * Radius, Radius);
        }
        else if (deviceHeld || liftPending)
        {
            deviceHeld = false;
            Release();
        }
    }

    private void Release()
    {
        liftPending = false;
        ThumbOffset = Vector2.Zero;
        AxisX = 0f;
        AxisY = 0f;
        Released?.Invoke(this);
    }

    private static Vector2 DeviceStick(InputState input)
    {
        // An overlay that took the input (a full-screen advert) leaves the thumb at rest.
        if (input.Taken)
        {
            return Vector2.Zero;
        }

        if (input.ScriptAxis is { } scripted)
        {
            return scripted;
        }

        var keys = JoystickAxes.FromKeys(
            input.IsHeld(Key.W) || input.IsHeld(Key.Up),
            input.IsHeld(Key.S) || input.IsHeld(Key.Down),
            input.IsHeld(Key.A) || input.IsHeld(Key.Left),
            input.IsHeld(Key.D) || input.IsHeld(Key.Right));
        if (keys != Vector2.Zero)
        {
            return keys;
        }

        return input.GamepadStick.Length() > StickDeadZone ? input.GamepadStick : Vector2.Zero;
    }
}
