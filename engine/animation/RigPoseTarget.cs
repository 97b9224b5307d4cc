// Poses a rig whose joints are scene objects: each pose entry becomes a joint's local position
// and rotation, so anything attached to a joint (a mesh, a fist's collider) moves with the clip.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Animation;

public sealed class RigPoseTarget : IPoseTarget
{
    private readonly Transform[] joints;
    private readonly Vector3[] restPositions;
    private readonly Quaternion[] restRotations;

    public RigPoseTarget(Transform[] joints, Vector3[] restPositions, Quaternion[] restRotations)
    {
        ArgumentNullException.ThrowIfNull(joints);
        ArgumentNullException.ThrowIfNull(restPositions);
        ArgumentNullException.ThrowIfNull(restRotations);
        if (restPositions.Length != joints.Length || restRotations.Length != joints.Length)
        {
            throw new ArgumentException("Give one rest position and one rest rotation per joint.", nameof(restPositions));
        }

        this.joints = joints;
        this.restPositions = restPositions;
        this.restRotations = restRotations;
    }

    public int JointCount => joints.Length;

    public int ValueCount => 0;

    public void WriteRest(Pose pose)
    {
        restPositions.CopyTo(pose.Positions, 0);
        restRotations.CopyTo(pose.Rotations, 0);
    }

    public void Capture(Pose pose)
    {
        for (var i = 0; i < joints.Length; i++)
        {
            pose.Positions[i] = joints[i].LocalPosition;
            pose.Rotations[i] = joints[i].LocalRotation;
        }
    }

    public void Apply(Pose pose)
    {
        for (var i = 0; i < joints.Length; i++)
        {
            joints[i].LocalPosition = pose.Positions[i];
            joints[i].LocalRotation = pose.Rotations[i];
        }
    }
}
