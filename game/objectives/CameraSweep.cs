// Swings a surveillance camera's pivot back and forth about its centre heading at a steady rate
// and stretches its view beam so that it always ends at the far wall: turned aside, the beam's
// leading corner touches the wall and none of it passes through. The beam's footprint is
// public and predictable, so a player (or the bot) can read where it will be and time a crossing.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Objectives;

public sealed class CameraSweep : Behaviour
{
    /// <summary>Yaw in degrees the sweep swings about.</summary>
    public float CentreYaw;

    /// <summary>How far either side of the centre the sweep turns, in degrees.</summary>
    public float HalfAngle = 55f;

    public float DegreesPerSecond = 45f;

    /// <summary>Distance from the pivot to the far wall along the centre heading.</summary>
    public float WallDistance = 1.7f;

    /// <summary>Width of the beam across its heading.</summary>
    public float BeamWidth = 0.9f;

    /// <summary>The view volume: a unit-long box along the pivot's forward, stretched to the wall.</summary>
    public Transform? Beam;

    private float elapsed;

    /// <summary>The beam's angle from the centre heading now, in degrees.</summary>
    public float Offset => OffsetAt(elapsed);

    /// <summary>Whether a body of <paramref name="radius"/> at <paramref name="point"/> will be in the beam <paramref name="secondsAhead"/> from now.</summary>
    public bool Sees(Vector3 point, float radius, float secondsAhead)
    {
        var offset = OffsetAt(elapsed + secondsAhead);
        var yaw = (CentreYaw + offset) * MathUtil.Deg2Rad;
        var toPoint = point - Transform.Position;
        // Along and across the beam's heading (yaw turns +Z toward +X).
        var along = (toPoint.X * MathF.Sin(yaw)) + (toPoint.Z * MathF.Cos(yaw));
        var across = (toPoint.X * MathF.Cos(yaw)) - (toPoint.Z * MathF.Sin(yaw));
        return along >= -radius && along <= LengthAt(offset) + radius && MathF.Abs(across) <= (BeamWidth / 2f) + radius;
    }

    protected override void OnUpdate()
    {
        elapsed += Time.DeltaTime;
        Place();
    }

    protected override void OnStart() => Place();

    private void Place()
    {
        var offset = Offset;
        Transform.LocalEulerAngles = new Vector3(0f, CentreYaw + offset, 0f);
        if (Beam is not null)
        {
            var length = LengthAt(offset);
            Beam.LocalScale = new Vector3(1f, 1f, length);
            Beam.LocalPosition = new Vector3(Beam.LocalPosition.X, Beam.LocalPosition.Y, length / 2f);
        }
    }

    // A triangle wave from -HalfAngle to +HalfAngle and back.
    private float OffsetAt(float seconds)
    {
        var span = 2f * HalfAngle;
        if (span <= 0f)
        {
            return 0f;
        }

        var travelled = (seconds * DegreesPerSecond) % (2f * span);
        return travelled < span ? -HalfAngle + travelled : (3f * HalfAngle) - travelled;
    }

    // Along its own heading the beam's middle meets the wall at D / cos; its leading corner is
    // half a width times tan further on, so the beam stops short of the middle by that much.
    private float LengthAt(float offset)
    {
        var radians = offset * MathUtil.Deg2Rad;
        return (WallDistance / MathF.Cos(radians)) - (BeamWidth / 2f * MathF.Abs(MathF.Tan(radians)));
    }
}
