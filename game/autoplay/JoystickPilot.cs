// Turns "I am facing here and want to go there" into a joystick position: full right or left to
// turn on the spot when the heading is far off, forward once it is close, slowing near the goal.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Autoplay;

public sealed class JoystickPilot
{
    private const float FullTurnDegrees = 25f;
    private const float WalkWithinDegrees = 35f;
    private const float SlowDownDistance = 0.8f;

    /// <summary>Stick position (x right, y forward) for a body facing <paramref name="forward"/> that wants to move along <paramref name="toward"/>.</summary>
    public Vector2 StickTowards(Vector3 forward, Vector3 toward, float distanceToGoal)
    {
        if (toward.LengthSquared() < 1e-6f)
        {
            return Vector2.Zero;
        }

        // Clockwise seen from above is positive: that is a turn to the right.
        var degrees = MathF.Atan2((forward.Z * toward.X) - (forward.X * toward.Z), (forward.X * toward.X) + (forward.Z * toward.Z)) * MathUtil.Rad2Deg;
        var x = Math.Clamp(degrees / FullTurnDegrees, -1f, 1f);
        var y = MathF.Abs(degrees) < WalkWithinDegrees ? Math.Clamp(distanceToGoal / SlowDownDistance, 0.35f, 1f) : 0f;
        return new Vector2(x, y);
    }
}
