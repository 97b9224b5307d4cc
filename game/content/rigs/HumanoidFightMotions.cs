// Punches, the flinch of being hit, and the overhand throw. The punches drive the right fist
// straight out between 0.3 s and 0.6 s of each pass, the window in which a fist's collider counts.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidFightMotions
{
    /// <summary>Seconds into "Throw" at which the hand is forward and the ball leaves it.</summary>
    public const float ThrowRelease = 0.75f;

    /// <summary>A straight jab: the body turns the right shoulder in and the right arm goes straight out.</summary>
    public static void Punch1(float time, float duration, Pose pose)
    {
        Stance(pose);
        var strike = Ease.Bump(time, 0.12f, 0.3f, 0.62f, 0.9f);
        var windUp = Ease.Bump(time, 0f, 0.12f, 0.12f, 0.3f);
        pose.Twist(HumanoidJoint.Spine, (12f * windUp) - (24f * strike));
        GuardArm(pose, HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow, 1f);
        StrikeArm(pose, strike, reach: 88f, windUp);
    }

    /// <summary>A lunging cross: a step in, the upper body leaning after the fist, the left hand pulled back.</summary>
    public static void Punch2(float time, float duration, Pose pose)
    {
        Stance(pose);
        var strike = Ease.Bump(time, 0.15f, 0.32f, 0.62f, 0.95f);
        var windUp = Ease.Bump(time, 0f, 0.15f, 0.15f, 0.32f);
        pose.MoveHips(0f, -0.04f * strike, 0.1f * strike);
        pose.Lean(HumanoidJoint.Spine, 14f * strike);
        pose.Twist(HumanoidJoint.Spine, (18f * windUp) - (32f * strike));
        pose.BendKnee(HumanoidJoint.LeftKnee, 18f * strike);
        GuardArm(pose, HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow, 1f - (0.6f * strike));
        pose.SwingForward(HumanoidJoint.LeftArm, -25f * strike);
        StrikeArm(pose, strike, reach: 96f, windUp);
    }

    /// <summary>Snapped back by a blow, arms flung out, then recovering to a plain stance.</summary>
    public static void HitReaction(float time, float duration, Pose pose)
    {
        var jolt = Ease.Bump(time, 0f, 0.1f, 0.18f, duration);
        pose.MoveHips(0f, -0.05f * jolt, -0.12f * jolt);
        pose.Lean(HumanoidJoint.Spine, -22f * jolt);
        pose.Lean(HumanoidJoint.Head, -28f * jolt);
        pose.Tilt(HumanoidJoint.Spine, 8f * jolt);
        pose.SpreadOut(HumanoidJoint.LeftArm, 35f * jolt);
        pose.SpreadOut(HumanoidJoint.RightArm, 30f * jolt);
        pose.SwingForward(HumanoidJoint.LeftArm, 25f * jolt);
        pose.SwingForward(HumanoidJoint.RightArm, 35f * jolt);
        pose.BendElbow(HumanoidJoint.LeftElbow, 10f + (30f * jolt));
        pose.BendElbow(HumanoidJoint.RightElbow, 10f + (30f * jolt));
        pose.SwingForward(HumanoidJoint.LeftLeg, 14f * jolt);
        pose.BendKnee(HumanoidJoint.LeftKnee, 5f + (20f * jolt));
        pose.BendKnee(HumanoidJoint.RightKnee, 5f + (22f * jolt));
    }

    /// <summary>An overhand throw: the right hand goes back behind the head, whips forward and releases at <see cref="ThrowRelease"/>.</summary>
    public static void Throw(float time, float duration, Pose pose)
    {
        var windUp = Ease.Ramp(time, 0.05f, 0.5f) * (1f - Ease.Ramp(time, 0.5f, ThrowRelease));
        var whip = Ease.Ramp(time, 0.5f, ThrowRelease) * (1f - Ease.Ramp(time, 0.95f, duration));
        var settle = Ease.Ramp(time, ThrowRelease, 0.95f);
        pose.Twist(HumanoidJoint.Spine, (28f * windUp) - (22f * whip));
        pose.Lean(HumanoidJoint.Spine, (-8f * windUp) + (14f * whip));
        pose.SwingForward(HumanoidJoint.RightArm, (165f * windUp) + (Ease.Lerp(80f, 35f, settle) * whip));
        pose.SpreadOut(HumanoidJoint.RightArm, 18f * windUp);
        pose.BendElbow(HumanoidJoint.RightElbow, 10f + (95f * windUp));
        pose.SwingForward(HumanoidJoint.LeftArm, (55f * windUp) - (20f * whip));
        pose.BendElbow(HumanoidJoint.LeftElbow, 15f + (10f * windUp));
        pose.SwingForward(HumanoidJoint.LeftLeg, 16f * (windUp + whip));
        pose.SwingForward(HumanoidJoint.RightLeg, -10f * (windUp + whip));
        pose.BendKnee(HumanoidJoint.LeftKnee, 6f + (12f * whip));
        pose.MoveHips(0f, -0.02f * (windUp + whip), 0.05f * whip);
    }

    /// <summary>Feet apart, left foot ahead, knees soft: the base under both punches.</summary>
    private static void Stance(Pose pose)
    {
        pose.SwingForward(HumanoidJoint.LeftLeg, 14f);
        pose.SwingForward(HumanoidJoint.RightLeg, -10f);
        pose.SpreadOut(HumanoidJoint.LeftLeg, 4f);
        pose.SpreadOut(HumanoidJoint.RightLeg, 4f);
        pose.BendKnee(HumanoidJoint.LeftKnee, 14f);
        pose.BendKnee(HumanoidJoint.RightKnee, 10f);
        pose.LevelFoot(HumanoidJoint.LeftFoot, 14f, 14f);
        pose.LevelFoot(HumanoidJoint.RightFoot, -10f, 10f);
        pose.MoveHips(0f, -0.04f, 0f);
    }

    /// <summary>Fist up by the chin; <paramref name="amount"/> 1 is a full guard, 0 a hanging arm.</summary>
    private static void GuardArm(Pose pose, HumanoidJoint arm, HumanoidJoint elbow, float amount)
    {
        pose.SwingForward(arm, 35f * amount);
        pose.SpreadOut(arm, -8f * amount);
        pose.BendElbow(elbow, 115f * amount);
    }

    /// <summary>The right arm from guard to full reach: the shoulder swings level and the elbow straightens.</summary>
    private static void StrikeArm(Pose pose, float strike, float reach, float windUp)
    {
        pose.SwingForward(HumanoidJoint.RightArm, Ease.Lerp(35f - (10f * windUp), reach, strike));
        pose.SpreadOut(HumanoidJoint.RightArm, Ease.Lerp(-8f, -4f, strike));
        pose.BendElbow(HumanoidJoint.RightElbow, Ease.Lerp(115f + (10f * windUp), 4f, strike));
        pose.Lean(HumanoidJoint.Head, -4f * strike);
    }
}
