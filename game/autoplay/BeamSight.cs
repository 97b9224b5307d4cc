// How a person reads a sweeping camera's beam from the screen: where the drawn beam points now,
// which way and how fast it has been turning, the ends of its swing seen so far and the farthest
// it has been seen to reach. From that they picture the next seconds: walking on straight ahead is
// unsafe when the beam would swing onto her on the way. Standing inside the sweep already, waiting
// only lets the beam come round, so then she hurries on.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class BeamSight
{
    /// <summary>Beyond half the beam and her body, as they look from the camera, a person keeps this much more clear: room for the bends of her way.</summary>
    public const float MarginDegrees = 18f;

    /// <summary>How far ahead in time a person pictures the walk across.</summary>
    public const float CrossingSeconds = 2.5f;

    private const float SampleSeconds = 0.1f;
    private const float BodyRadius = 0.45f;

    private float? firstYaw;
    private float? lastYaw;
    private float swing;
    private float degreesPerSecond;
    private float lowest;
    private float highest;
    private float longest;

    /// <summary>Whether Mom stood inside the beam's sweep at the last look.</summary>
    public bool Inside { get; private set; }

    /// <summary>Whether walking along <paramref name="facing"/> from <paramref name="position"/> at walking speed meets the beam in the next seconds.</summary>
    public bool Unsafe(CameraSweep sweep, Transform beam, Vector3 position, Vector3 facing, float seconds)
    {
        ArgumentNullException.ThrowIfNull(sweep);
        ArgumentNullException.ThrowIfNull(beam);
        var pivot = sweep.Transform.Position;
        var heading = Watch(Yaw(sweep.Transform.Forward), beam.LossyScale.Z, seconds);
        var reach = longest + BodyRadius;
        Inside = InSweep(pivot, position, reach);
        if (Inside)
        {
            return false;
        }

        for (var t = 0f; t <= CrossingSeconds; t += SampleSeconds)
        {
            var spot = position + (facing * (PathAhead.WalkSpeed * t));
            var beamThen = HeadingAfter(t, heading, swing, degreesPerSecond, lowest, highest);
            if (InSweep(pivot, spot, reach) && MathF.Abs(Wrap(Yaw(spot - pivot) - firstYaw!.Value) - beamThen) < ClearDegrees(sweep.BeamWidth, pivot, spot))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a beam now at <paramref name="heading"/> degrees, turning <paramref name="swing"/> (+1 or -1) at
    /// <paramref name="degreesPerSecond"/>, will point <paramref name="seconds"/> from now, turning back at
    /// <paramref name="lowest"/> and <paramref name="highest"/> as a sweep does.
    /// </summary>
    public static float HeadingAfter(float seconds, float heading, float swing, float degreesPerSecond, float lowest, float highest)
    {
        var span = highest - lowest;
        if (span <= 0f || swing == 0f)
        {
            return heading;
        }

        // Unfolded, the sweep is a steady turn round a circuit of twice its span.
        var along = Math.Clamp(heading, lowest, highest) - lowest;
        var unfolded = (swing > 0f ? along : (2f * span) - along) + (degreesPerSecond * seconds);
        var onCircuit = unfolded % (2f * span);
        return lowest + (onCircuit <= span ? onCircuit : (2f * span) - onCircuit);
    }

    /// <summary>The beam is out of the picture: what it did meanwhile was not seen, so its next turn is not measured from the last look.</summary>
    public void LoseSight()
    {
        lastYaw = null;
        Inside = false;
    }

    /// <summary>A new scene: the last beam seen is gone.</summary>
    public void Forget()
    {
        firstYaw = null;
        lastYaw = null;
        swing = 0f;
        degreesPerSecond = 0f;
        lowest = 0f;
        highest = 0f;
        longest = 0f;
        Inside = false;
    }

    // Angles are kept from the first heading seen, so a sweep round due south never wraps.
    private float Watch(float yaw, float length, float seconds)
    {
        firstYaw ??= yaw;
        var heading = Wrap(yaw - firstYaw.Value);
        if (lastYaw is { } last && seconds > 0f && Wrap(heading - last) is var turned && MathF.Abs(turned) > 1e-4f)
        {
            swing = MathF.Sign(turned);
            degreesPerSecond = MathF.Max(degreesPerSecond, MathF.Abs(turned) / seconds);
        }

        lastYaw = heading;
        lowest = MathF.Min(lowest, heading);
        highest = MathF.Max(highest, heading);
        longest = MathF.Max(longest, length);
        return heading;
    }

    // Near the camera the beam and her body fill a wider angle than far from it.
    private static float ClearDegrees(float beamWidth, Vector3 pivot, Vector3 spot)
    {
        var distance = MathF.Max(0.1f, new Vector2(spot.X - pivot.X, spot.Z - pivot.Z).Length());
        return (MathF.Atan(((beamWidth / 2f) + BodyRadius) / distance) * MathUtil.Rad2Deg) + MarginDegrees;
    }

    private static bool InSweep(Vector3 pivot, Vector3 spot, float reach)
    {
        var offset = new Vector2(spot.X - pivot.X, spot.Z - pivot.Z);
        return offset.LengthSquared() <= reach * reach;
    }

    // Yaw turns +Z toward +X, as the sweep turns its pivot.
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));
}
