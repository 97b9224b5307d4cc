// Standing still without looking frozen: breathing, a slow weight shift and a glance around.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Poses a standing character for the two looping idle clips, working out every angle from the time
/// within the clip and keeping no state between calls. Both motions layer Breathe and RelaxedArms;
/// Idle adds the weight shift and the glance.
/// </summary>
internal static class HumanoidIdleMotions
{
    public static void Idle(float time, float duration, Pose pose)
    {
        // Two breaths in the clip's 4 seconds make each last 2; a whole number lets the loop close
        // without a jump.
        Breathe(pose, time, duration, breaths: 2f);
        var shift = Ease.Wave(time, duration);
        pose.MoveHips(0.025f * shift, -0.01f, 0f);
        pose.Tilt(HumanoidJoint.Hips, -2.5f * shift);
        // Legs hang from the hips, so this cancels the hips' tilt and keeps them upright.
        pose.Tilt(HumanoidJoint.LeftLeg, 2.5f * shift);
        pose.Tilt(HumanoidJoint.RightLeg, 2.5f * shift);
        // Clamping bends one knee at a time: a shift of 0.5 gives 4 degrees left and 6 right.
        pose.BendKnee(HumanoidJoint.LeftKnee, 4f + (4f * MathF.Max(0f, -shift)));
        pose.BendKnee(HumanoidJoint.RightKnee, 4f + (4f * MathF.Max(0f, shift)));
        pose.Tilt(HumanoidJoint.Spine, 2f * shift);
        pose.Twist(HumanoidJoint.Head, 20f * Ease.Wave(time, duration, 0.25f));
        RelaxedArms(pose, 4f * Ease.Wave(time, duration, 0.1f));
    }

    public static void IdleSimple(float time, float duration, Pose pose)
    {
        Breathe(pose, time, duration, breaths: 1f);
        pose.MoveHips(0f, -0.01f, 0f);
        pose.BendKnee(HumanoidJoint.LeftKnee, 4f);
        pose.BendKnee(HumanoidJoint.RightKnee, 4f);
        RelaxedArms(pose, 2f * Ease.Wave(time, duration));
    }

    /// <summary>The chest rises with each breath and the shoulders follow it a little.</summary>
    private static void Breathe(Pose pose, float time, float duration, float breaths)
    {
        var breath = Ease.Wave(time, duration / breaths);
        pose.Lean(HumanoidJoint.Spine, -1.5f * breath);
        // The head rides on the spine, so the opposite lean keeps the face level.
        pose.Lean(HumanoidJoint.Head, 1.5f * breath);
    }

    private static void RelaxedArms(Pose pose, float sway)
    {
        pose.SpreadOut(HumanoidJoint.LeftArm, 6f);
        pose.SpreadOut(HumanoidJoint.RightArm, 6f);
        pose.SwingForward(HumanoidJoint.LeftArm, 3f + sway);
        // The opposite sign makes the arms alternate: a sway of 4 gives 7 left and -1 right.
        pose.SwingForward(HumanoidJoint.RightArm, 3f - sway);
        pose.BendElbow(HumanoidJoint.LeftElbow, 10f);
        pose.BendElbow(HumanoidJoint.RightElbow, 10f);
    }
}
