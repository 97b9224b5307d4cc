// The game's binding inside the on-screen controls: it writes the joystick's and the touch pad's
// axes into the PlayerController on "ScriptManager" at the controls' own moments. The joystick's
// update writes both axes (the values of its previous update), its release writes zeros, and a
// touch-pad drag writes only the turning axis. The horizontal value is negated by default so that
// pushing right turns the character to its right: the controller turns left for positive input.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Characters;

public sealed class PlayerInputBinding : Behaviour
{
    /// <summary>Writes right as negative, so right turns right. Switch off for a control that already reads right as negative.</summary>
    public bool NegateHorizontal = true;

    private Joystick? joystick;
    private TouchPad? touchPad;

    protected override void OnEnabled()
    {
        joystick = SceneObject.GetComponent<Joystick>();
        touchPad = SceneObject.GetComponent<TouchPad>();
        if (joystick is null && touchPad is null)
        {
            Log.Write($"Error .. {SceneObject.Name} has a PlayerInputBinding but no Joystick or TouchPad to bind");
        }

        if (joystick is not null)
        {
            joystick.Updating += OnJoystickUpdating;
            joystick.Released += OnJoystickReleased;
        }

        if (touchPad is not null)
        {
            touchPad.Dragged += OnTouchPadDragged;
        }
    }

    protected override void OnDisabled()
    {
        if (joystick is not null)
        {
            joystick.Updating -= OnJoystickUpdating;
            joystick.Released -= OnJoystickReleased;
        }

        if (touchPad is not null)
        {
            touchPad.Dragged -= OnTouchPadDragged;
        }

        joystick = null;
        touchPad = null;
    }

    private void OnJoystickUpdating(Joystick control)
    {
        if (FindPlayer() is { } player)
        {
            player.AxisY = control.AxisY;
            player.AxisX = Horizontal(control.AxisX);
        }
    }

    private void OnJoystickReleased(Joystick control)
    {
        if (FindPlayer() is { } player)
        {
            player.AxisY = 0f;
            player.AxisX = 0f;
        }
    }

    private void OnTouchPadDragged(TouchPad control)
    {
        if (!control.RelativeToScreenSize && FindPlayer() is { } player)
        {
            player.AxisX = Horizontal(control.AxisX);
        }
    }

    private float Horizontal(float value) => NegateHorizontal ? -value : value;

    private PlayerController? FindPlayer() => Find(ObjectNames.ScriptManager)?.GetComponent<PlayerController>();
}
