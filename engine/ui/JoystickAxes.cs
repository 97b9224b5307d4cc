// The joystick's arithmetic: a thumb offset (canvas units, y down) becomes axes (-1..1, up positive)
// by dividing by the radius, keeping the thumb inside it, and zeroing what lies inside the dead zone.
using System.Numerics;

namespace FamilyErrands.Engine.Ui;

public static class JoystickAxes
{
    /// <summary>The thumb offset kept within <paramref name="radius"/> of the centre.</summary>
    public static Vector2 ClampThumb(Vector2 offset, float radius)
    {
        var length = offset.Length();
        return length > radius && length > 0f ? offset * (radius / length) : offset;
    }

    /// <summary>Axis values for a thumb offset; <paramref name="deadZone"/> is a fraction of the radius.</summary>
    public static Vector2 FromThumb(Vector2 offset, float radius, float deadZone)
    {
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }

        var axes = new Vector2(offset.X, -offset.Y) / radius;
        var length = axes.Length();
        if (length <= deadZone)
        {
            return Vector2.Zero;
        }

        return length > 1f ? axes / length : axes;
    }

    /// <summary>The stick from held keys: WASD and arrows, diagonals kept at length 1.</summary>
    public static Vector2 FromKeys(bool up, bool down, bool left, bool right)
    {
        var axes = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }
}
