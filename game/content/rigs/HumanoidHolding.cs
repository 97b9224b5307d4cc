// How a humanoid holds something out in front in both hands: the arms of the walking-while-holding
// clip, which a carried item keeps whatever clip her legs play, so a box stays in her hands when
// she stands or walks back as well.
using System.Numerics;
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidHolding
{
    public static readonly HumanoidJoint[] ArmJoints =
    [
        HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow, HumanoidJoint.RightArm, HumanoidJoint.RightElbow,
    ];

    /// <summary>The local rotation of each of <see cref="ArmJoints"/> with both arms held out.</summary>
    public static Quaternion[] ArmsHeldOut()
    {
        var pose = new Pose(Enum.GetValues<HumanoidJoint>().Length, 0);
        HoldOut(pose, 0f);
        return [.. ArmJoints.Select(joint => pose.Rotations[(int)joint])];
    }

    /// <summary>Both arms forward at belly height with the elbows bent, lifted by <paramref name="bounce"/> degrees.</summary>
    internal static void HoldOut(Pose pose, float bounce)
    {
        HoldOut(pose, HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow, bounce);
        HoldOut(pose, HumanoidJoint.RightArm, HumanoidJoint.RightElbow, bounce);
    }

    private static void HoldOut(Pose pose, HumanoidJoint arm, HumanoidJoint elbow, float bounce)
    {
        pose.SwingForward(arm, 38f + bounce);
        pose.SpreadOut(arm, -10f);
        pose.BendElbow(elbow, 52f);
    }
}
