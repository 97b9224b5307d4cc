// One sampled state of an animation target: a local position and rotation per joint and a list of
// plain values (a UI element's alpha). Poses are made once per player and reused every frame.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Animation;

public sealed class Pose
{
    public Pose(int jointCount, int valueCount)
    {
        if (jointCount < 0 || valueCount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(jointCount), "A pose needs zero or more joints and values.");
        }

        Positions = new Vector3[jointCount];
        Rotations = new Quaternion[jointCount];
        Values = new float[valueCount];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public float[] Values { get; }

    public int JointCount => Positions.Length;

    public int ValueCount => Values.Length;

    /// <summary>Turns a joint by Euler degrees (pitch about X, yaw about Y, roll about Z) on top of its current rotation.</summary>
    public void Turn(int joint, float pitchDegrees, float yawDegrees = 0f, float rollDegrees = 0f)
    {
        var turn = MathUtil.FromEuler(new Vector3(pitchDegrees, yawDegrees, rollDegrees));
        Rotations[joint] = Quaternion.Normalize(Rotations[joint] * turn);
    }

    /// <summary>Moves a joint by a local offset on top of its current position.</summary>
    public void Shift(int joint, Vector3 offset) => Positions[joint] += offset;

    /// <summary>Writes into this pose the blend of <paramref name="from"/> toward <paramref name="to"/>; weight 0 is all from, 1 all to.</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        RequireSameShape(from);
        RequireSameShape(to);
        var w = Math.Clamp(weight, 0f, 1f);
        for (var i = 0; i < Positions.Length; i++)
        {
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], w);
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], w);
        }

        for (var i = 0; i < Values.Length; i++)
        {
            Values[i] = from.Values[i] + ((to.Values[i] - from.Values[i]) * w);
        }
    }

    private void RequireSameShape(Pose other)
    {
        if (other.JointCount != JointCount || other.ValueCount != ValueCount)
        {
            throw new ArgumentException($"Poses of different shapes cannot be combined ({other.JointCount}/{other.ValueCount} against {JointCount}/{ValueCount}); make both from the same target.", nameof(other));
        }
    }
}
