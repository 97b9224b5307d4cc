// Joint moves in body language for the humanoid clips, so each clip reads as "swing the left arm
// forward 30 degrees" rather than as signed pitches. Limbs hang down (-Y) at rest; +Z is forward.
using System.Numerics;
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidPosing
{
    /// <summary>Swings a shoulder or hip forward (negative degrees swing it back).</summary>
    public static void SwingForward(this Pose pose, HumanoidJoint limb, float degrees) => pose.Turn((int)limb, -degrees);

    /// <summary>Lifts an arm or leg out to its own side.</summary>
    public static void SpreadOut(this Pose pose, HumanoidJoint limb, float degrees) =>
        pose.Turn((int)limb, 0f, 0f, IsLeft(limb) ? -degrees : degrees);

    /// <summary>Bends an elbow: the forearm comes forward and up.</summary>
    public static void BendElbow(this Pose pose, HumanoidJoint elbow, float degrees) => pose.Turn((int)elbow, -degrees);

    /// <summary>Bends a knee: the shin folds back.</summary>
    public static void BendKnee(this Pose pose, HumanoidJoint knee, float degrees) => pose.Turn((int)knee, degrees);

    /// <summary>Tips a joint's upper side forward (spine, head, hips); negative leans back.</summary>
    public static void Lean(this Pose pose, HumanoidJoint joint, float degrees) => pose.Turn((int)joint, degrees);

    /// <summary>Turns a joint about the vertical; positive turns toward the right side.</summary>
    public static void Twist(this Pose pose, HumanoidJoint joint, float degrees) => pose.Turn((int)joint, 0f, degrees);

    /// <summary>Tilts a joint sideways; positive tips its top toward the left side.</summary>
    public static void Tilt(this Pose pose, HumanoidJoint joint, float degrees) => pose.Turn((int)joint, 0f, 0f, degrees);

    public static void MoveHips(this Pose pose, float right, float up, float forward) =>
        pose.Shift((int)HumanoidJoint.Hips, new Vector3(right, up, forward));

    /// <summary>Lifts a foot's toes to keep the sole near level after the leg and knee turned.</summary>
    public static void LevelFoot(this Pose pose, HumanoidJoint foot, float legSwingForward, float kneeBend) =>
        pose.Turn((int)foot, legSwingForward - kneeBend);

    private static bool IsLeft(HumanoidJoint limb) => limb is HumanoidJoint.LeftArm or HumanoidJoint.LeftElbow
        or HumanoidJoint.LeftHand or HumanoidJoint.LeftLeg or HumanoidJoint.LeftKnee or HumanoidJoint.LeftFoot;
}
