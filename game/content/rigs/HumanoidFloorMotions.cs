// Motions that go to or come from the floor, a bed or a seat: falling dead, sleeping, sitting up
// in bed, and sitting on a seat.
// Lying means on the back, head toward -Z and feet toward +Z of the character; the hips sit at
// SeatHeight above whatever the character's root stands on (the floor or a mattress).
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidFloorMotions
{
    private static readonly (HumanoidJoint Arm, HumanoidJoint Elbow)[] Arms =
    [
        (HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow),
        (HumanoidJoint.RightArm, HumanoidJoint.RightElbow),
    ];

    private static readonly (HumanoidJoint Leg, HumanoidJoint Knee)[] Legs =
    [
        (HumanoidJoint.LeftLeg, HumanoidJoint.LeftKnee),
        (HumanoidJoint.RightLeg, HumanoidJoint.RightKnee),
    ];

    /// <summary>A stagger, knees giving way, a backward fall that speeds up, one small bounce, then stillness.</summary>
    public static void Death(float time, float duration, Pose pose)
    {
        var recoil = Ease.Bump(time, 0f, 0.15f, 0.25f, 0.5f);
        var fall = Ease.Fall(time, 0.3f, 1.1f);
        var bounce = Ease.Bump(time, 1.1f, 1.18f, 1.18f, 1.35f);
        var angle = fall * MathF.PI * 0.5f;
        var hipHeight = HumanoidLayout.SeatHeight + ((HumanoidLayout.HipHeight - HumanoidLayout.SeatHeight) * MathF.Cos(angle));
        pose.MoveHips(0f, hipHeight - HumanoidLayout.HipHeight + (0.03f * bounce), -0.85f * MathF.Sin(angle));
        pose.Lean(HumanoidJoint.Hips, -90f * fall);
        pose.Lean(HumanoidJoint.Spine, (-15f * recoil) + (6f * bounce));
        pose.Lean(HumanoidJoint.Head, (-20f * recoil) + (12f * bounce));
        pose.Twist(HumanoidJoint.Head, 28f * Ease.Ramp(time, 1.15f, 1.5f));
        var buckle = Ease.Bump(time, 0.1f, 0.45f, 0.7f, 1.15f);
        pose.BendKnee(HumanoidJoint.LeftKnee, 6f + (38f * buckle));
        pose.BendKnee(HumanoidJoint.RightKnee, 6f + (30f * buckle));
        pose.SwingForward(HumanoidJoint.LeftLeg, 16f * buckle);
        pose.SpreadOut(HumanoidJoint.LeftLeg, 8f * fall);
        pose.SpreadOut(HumanoidJoint.RightLeg, 5f * fall);
        var fling = Ease.Ramp(time, 0.25f, 1.1f);
        pose.SpreadOut(HumanoidJoint.LeftArm, 60f * fling);
        pose.SpreadOut(HumanoidJoint.RightArm, 50f * fling);
        pose.SwingForward(HumanoidJoint.LeftArm, 30f * recoil);
        pose.SwingForward(HumanoidJoint.RightArm, 40f * recoil);
        pose.BendElbow(HumanoidJoint.LeftElbow, 10f + (25f * fling));
        pose.BendElbow(HumanoidJoint.RightElbow, 10f + (15f * fling));
    }

    /// <summary>Asleep on the back, the head turned aside, the chest rising and falling slowly.</summary>
    public static void Sleep(float time, float duration, Pose pose)
    {
        LieOrSit(pose, 0f);
        pose.Lean(HumanoidJoint.Spine, 2f * Ease.Wave(time, duration));
        pose.Twist(HumanoidJoint.Head, 22f);
        pose.BendElbow(HumanoidJoint.LeftElbow, 15f);
        pose.BendElbow(HumanoidJoint.RightElbow, 15f);
    }

    /// <summary>Lying, then sitting up on the elbows, a big stretch with both arms overhead, hands down on the lap.</summary>
    public static void WakeUp(float time, float duration, Pose pose)
    {
        LieOrSit(pose, Ease.Ramp(time, 0.5f, 1.5f));
        var push = Ease.Bump(time, 0.5f, 0.9f, 1.1f, 1.5f);
        var stretch = Ease.Bump(time, 1.7f, 2.3f, 2.7f, 3.3f);
        var rest = Ease.Ramp(time, 3f, 3.5f);
        foreach (var (arm, elbow) in Arms)
        {
            pose.SwingForward(arm, (-25f * push) + (170f * stretch) + (35f * rest));
            pose.SpreadOut(arm, 6f + (15f * stretch));
            pose.BendElbow(elbow, 12f + (45f * push) + (25f * rest));
        }

        pose.Lean(HumanoidJoint.Spine, -10f * stretch);
        pose.Lean(HumanoidJoint.Head, -18f * stretch);
        pose.Twist(HumanoidJoint.Head, 20f * Ease.Bump(time, 0.1f, 0.4f, 0.4f, 0.9f));
    }

    /// <summary>A slower sit-up with a sleepy twist, both hands rubbing the eyes, arms thrown up in a V, then resting.</summary>
    public static void WakeUp2(float time, float duration, Pose pose)
    {
        LieOrSit(pose, Ease.Ramp(time, 0.6f, 1.8f));
        pose.Twist(HumanoidJoint.Spine, 16f * Ease.Bump(time, 0.6f, 1.2f, 1.2f, 1.8f));
        var rub = Ease.Bump(time, 1.8f, 2.2f, 2.8f, 3.1f);
        var rubbing = 8f * MathF.Sin(time * 20f) * rub;
        var cheer = Ease.Bump(time, 3f, 3.4f, 3.6f, 3.95f);
        var rest = Ease.Ramp(time, 3.6f, 4f);
        foreach (var (arm, elbow) in Arms)
        {
            pose.SwingForward(arm, (150f * rub) + (30f * rest));
            pose.SpreadOut(arm, 6f + (-20f * rub) + (145f * cheer));
            pose.BendElbow(elbow, 12f + (120f * rub) + rubbing + (20f * rest));
        }

        pose.Lean(HumanoidJoint.Head, (12f * rub) - (10f * cheer));
        pose.Lean(HumanoidJoint.Spine, -8f * cheer);
    }

    /// <summary>
    /// Sitting on a chair, the feet on the floor the root stands on: thighs ahead, shins hanging,
    /// hands in the lap, a slow breath and a glance to the side now and then.
    /// </summary>
    public static void Seated(float time, float duration, Pose pose)
    {
        pose.MoveHips(0f, HumanoidLayout.ChairSeatHeight - HumanoidLayout.HipHeight, 0f);
        foreach (var (leg, knee) in Legs)
        {
            pose.SwingForward(leg, 90f);
            pose.BendKnee(knee, 90f);
        }

        foreach (var (arm, elbow) in Arms)
        {
            pose.SwingForward(arm, 25f);
            pose.BendElbow(elbow, 55f);
        }

        pose.Lean(HumanoidJoint.Spine, 2f * Ease.Wave(time, duration));
        pose.Twist(HumanoidJoint.Head, -15f * Ease.Bump(time, 0.8f, 1.2f, 1.9f, 2.3f));
    }

    /// <summary>0 lies flat on the back; 1 sits upright with the legs stretched out ahead.</summary>
    private static void LieOrSit(Pose pose, float sit)
    {
        pose.MoveHips(0f, HumanoidLayout.SeatHeight - HumanoidLayout.HipHeight, 0f);
        pose.Lean(HumanoidJoint.Hips, -90f * (1f - sit));
        pose.Lean(HumanoidJoint.Spine, 8f * sit);
        pose.SwingForward(HumanoidJoint.LeftLeg, 90f * sit);
        pose.SwingForward(HumanoidJoint.RightLeg, 90f * sit);
        pose.SpreadOut(HumanoidJoint.LeftLeg, 3f);
        pose.SpreadOut(HumanoidJoint.RightLeg, 3f);
        pose.BendKnee(HumanoidJoint.LeftKnee, 4f);
        pose.BendKnee(HumanoidJoint.RightKnee, 4f);
    }
}
