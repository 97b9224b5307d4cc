// Rest layout of the humanoid rig in metres for an adult about 1.75 m tall, standing at the
// origin facing +Z; children are the same rig scaled down at the character's root.
using System.Numerics;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidLayout
{
    public const float HipHeight = 0.95f;

    /// <summary>Height of the hips above the surface when lying on the back or sitting.</summary>
    public const float SeatHeight = 0.13f;

    /// <summary>Height of the hips above the floor when sitting on a chair: the shins hang from the knees, the feet just on the floor.</summary>
    public const float ChairSeatHeight = 0.47f;

    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.27f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.42f;

    public static HumanoidJoint? ParentOf(HumanoidJoint joint) => joint switch
    {
        HumanoidJoint.Hips => null,
        HumanoidJoint.Spine or HumanoidJoint.LeftLeg or HumanoidJoint.RightLeg => HumanoidJoint.Hips,
        HumanoidJoint.Head or HumanoidJoint.LeftArm or HumanoidJoint.RightArm => HumanoidJoint.Spine,
        HumanoidJoint.LeftElbow => HumanoidJoint.LeftArm,
        HumanoidJoint.RightElbow => HumanoidJoint.RightArm,
        HumanoidJoint.LeftHand => HumanoidJoint.LeftElbow,
        HumanoidJoint.RightHand => HumanoidJoint.RightElbow,
        HumanoidJoint.LeftKnee => HumanoidJoint.LeftLeg,
        HumanoidJoint.RightKnee => HumanoidJoint.RightLeg,
        HumanoidJoint.LeftFoot => HumanoidJoint.LeftKnee,
        HumanoidJoint.RightFoot => HumanoidJoint.RightKnee,
        _ => throw new ArgumentOutOfRangeException(nameof(joint), joint, "Not a humanoid joint."),
    };

    /// <summary>Where a joint sits in its parent's space (the hips: in the character's space).</summary>
    public static Vector3 RestPosition(HumanoidJoint joint) => joint switch
    {
        HumanoidJoint.Hips => new Vector3(0f, HipHeight, 0f),
        HumanoidJoint.Spine => new Vector3(0f, 0.1f, 0f),
        HumanoidJoint.Head => new Vector3(0f, 0.52f, 0f),
        HumanoidJoint.LeftArm => new Vector3(-0.2f, 0.45f, 0f),
        HumanoidJoint.RightArm => new Vector3(0.2f, 0.45f, 0f),
        HumanoidJoint.LeftElbow or HumanoidJoint.RightElbow => new Vector3(0f, -UpperArmLength, 0f),
        HumanoidJoint.LeftHand or HumanoidJoint.RightHand => new Vector3(0f, -ForearmLength, 0f),
        HumanoidJoint.LeftLeg => new Vector3(-0.1f, -0.04f, 0f),
        HumanoidJoint.RightLeg => new Vector3(0.1f, -0.04f, 0f),
        HumanoidJoint.LeftKnee or HumanoidJoint.RightKnee => new Vector3(0f, -ThighLength, 0f),
        HumanoidJoint.LeftFoot or HumanoidJoint.RightFoot => new Vector3(0f, -ShinLength, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(joint), joint, "Not a humanoid joint."),
    };
}
