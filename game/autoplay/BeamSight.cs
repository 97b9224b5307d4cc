// How a person reads a sweeping camera's beam from the screen: where the drawn beam points now,
// which way it has been moving since the last look, and how far it reaches. A spot is unsafe while
// the beam lies on it or is swinging toward it and not yet far past; once the beam swings away
// the spot is safe until it comes back. Standing inside the sweep already, waiting only lets the
// beam come round: then nothing ahead counts as unsafe and she walks on.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class BeamSight
{
    // Either side of the beam's heading a person keeps clear by this much.
    private const float ClearDegrees = 25f;
    // A beam swinging toward a spot is trusted to be this far off before crossing in front of it.
    private const float ApproachingClearDegrees = 95f;
    private const float BodyRadius = 0.45f;

    private float? lastYaw;
    private float swing;

    /// <summary>Whether walking along <paramref name="facing"/> for <paramref name="distance"/> from <paramref name="position"/> steps where the drawn beam is or is about to be.</summary>
    public bool Unsafe(CameraSweep sweep, Transform beam, Vector3 position, Vector3 facing, float distance)
    {
        ArgumentNullException.ThrowIfNull(sweep);
        ArgumentNullException.ThrowIfNull(beam);
        var yaw = Yaw(sweep.Transform.Forward);
        if (lastYaw is { } last && Wrap(yaw - last) is var turned && MathF.Abs(turned) > 1e-4f)
        {
            swing = MathF.Sign(turned);
        }

        lastYaw = yaw;
        var reach = beam.LossyScale.Z + BodyRadius;
        if (InSweep(sweep.Transform.Position, position, reach))
        {
            return false;
        }

        for (var along = 0.25f; along <= distance; along += 0.25f)
        {
            var spot = position + (facing * along);
            if (InSweep(sweep.Transform.Position, spot, reach) && Threatened(Wrap(Yaw(spot - sweep.Transform.Position) - yaw)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A new scene: the last beam seen is gone.</summary>
    public void Forget()
    {
        lastYaw = null;
        swing = 0f;
    }

    private bool Threatened(float degreesFromBeam) =>
        MathF.Abs(degreesFromBeam) < ClearDegrees
        || (MathF.Sign(degreesFromBeam) == swing && MathF.Abs(degreesFromBeam) < ApproachingClearDegrees);

    private static bool InSweep(Vector3 pivot, Vector3 spot, float reach)
    {
        var offset = new Vector2(spot.X - pivot.X, spot.Z - pivot.Z);
        return offset.LengthSquared() <= reach * reach;
    }

    // Yaw turns +Z toward +X, as the sweep turns its pivot.
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));
}
