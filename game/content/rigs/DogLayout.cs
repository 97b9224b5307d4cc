// Rest layout of the dog rig in metres: a medium dog about 0.8 m long, standing at the origin
// facing +Z. The body joint is the rump; the chest, neck and head run forward from it.
using System.Numerics;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Describes the dog's skeleton as two lookups, one for each joint's parent and one for its rest
/// offset from that parent. DogRigBuilder passes both methods to RigLayout, from which RigBuilder
/// builds the joints. A new DogJoint needs an arm in both switches, or the lookup throws.
/// </summary>
public static class DogLayout
{
    /// <summary>
    /// A change to either length lifts or sinks the paws unless the Body height in RestPosition
    /// changes with it.
    /// </summary>
    public const float UpperLegLength = 0.2f;
    public const float LowerLegLength = 0.19f;

    /// <summary>
    /// Null marks Body as the root. Each parent comes before its children in the enum.
    /// </summary>
    public static DogJoint? ParentOf(DogJoint joint) => joint switch
    {
        DogJoint.Body => null,
        DogJoint.Chest or DogJoint.Tail or DogJoint.BackLeftLeg or DogJoint.BackRightLeg => DogJoint.Body,
        DogJoint.Neck or DogJoint.FrontLeftLeg or DogJoint.FrontRightLeg => DogJoint.Chest,
        DogJoint.Head => DogJoint.Neck,
        DogJoint.Jaw => DogJoint.Head,
        DogJoint.FrontLeftKnee => DogJoint.FrontLeftLeg,
        DogJoint.FrontRightKnee => DogJoint.FrontRightLeg,
        DogJoint.BackLeftKnee => DogJoint.BackLeftLeg,
        DogJoint.BackRightKnee => DogJoint.BackRightLeg,
        DogJoint.FrontLeftPaw => DogJoint.FrontLeftKnee,
        DogJoint.FrontRightPaw => DogJoint.FrontRightKnee,
        DogJoint.BackLeftPaw => DogJoint.BackLeftKnee,
        DogJoint.BackRightPaw => DogJoint.BackRightKnee,
        _ => throw new ArgumentOutOfRangeException(nameof(joint), joint, "Not a dog joint."),
    };

    /// <summary>
    /// Offsets add up along the chain: a hind paw rests at 0.47 - 0.05 - 0.2 - 0.19 = 0.03 m above
    /// the ground. Front and hind legs share one offset because their parents, Chest and Body,
    /// already stand 0.4 m apart.
    /// </summary>
    public static Vector3 RestPosition(DogJoint joint) => joint switch
    {
        DogJoint.Body => new Vector3(0f, 0.47f, -0.2f),
        DogJoint.Chest => new Vector3(0f, 0.01f, 0.4f),
        DogJoint.Neck => new Vector3(0f, 0.04f, 0.08f),
        DogJoint.Head => new Vector3(0f, 0.12f, 0.12f),
        DogJoint.Jaw => new Vector3(0f, -0.03f, 0.05f),
        DogJoint.Tail => new Vector3(0f, 0.04f, -0.1f),
        DogJoint.FrontLeftLeg or DogJoint.BackLeftLeg => new Vector3(-0.09f, -0.05f, 0f),
        DogJoint.FrontRightLeg or DogJoint.BackRightLeg => new Vector3(0.09f, -0.05f, 0f),
        DogJoint.FrontLeftKnee or DogJoint.FrontRightKnee or DogJoint.BackLeftKnee or DogJoint.BackRightKnee
            => new Vector3(0f, -UpperLegLength, 0f),
        DogJoint.FrontLeftPaw or DogJoint.FrontRightPaw or DogJoint.BackLeftPaw or DogJoint.BackRightPaw
            => new Vector3(0f, -LowerLegLength, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(joint), joint, "Not a dog joint."),
    };
}
