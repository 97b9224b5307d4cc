// Walking and running cycles. One pass of a clip is one full stride: each leg swings forward once,
// and each arm swings with the opposite leg, so a walk never looks like a march of same-side limbs.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidWalkMotions
{
    public static void WalkForward(float time, float duration, Pose pose)
    {
        Legs(pose, time, duration, swing: 19f, kneeLift: 26f, bob: 0.03f);
        Arms(pose, time, duration, swing: 24f, elbow: 12f);
        pose.Lean(HumanoidJoint.Spine, 3f);
    }

    /// <summary>The forward stride run backwards in time, with the weight held a little back.</summary>
    public static void WalkBackward(float time, float duration, Pose pose)
    {
        var reversed = duration - time;
        Legs(pose, reversed, duration, swing: 16f, kneeLift: 24f, bob: 0.025f);
        Arms(pose, reversed, duration, swing: 14f, elbow: 15f);
        pose.Lean(HumanoidJoint.Spine, -4f);
        pose.Lean(HumanoidJoint.Head, 4f);
    }

    /// <summary>Both hands held out in front at belly height, carrying something; the arms only bob.</summary>
    public static void WalkingHolding(float time, float duration, Pose pose)
    {
        Legs(pose, time, duration, swing: 17f, kneeLift: 28f, bob: 0.03f);
        var bounce = 3f * Ease.Wave(time, duration * 0.5f);
        HumanoidHolding.HoldOut(pose, bounce);
        pose.Lean(HumanoidJoint.Spine, -3f);
    }

    /// <summary>A slow stroll with the right hand holding a phone before the chest and the head bowed over it.</summary>
    public static void WalkingTexting(float time, float duration, Pose pose)
    {
        Legs(pose, time, duration, swing: 18f, kneeLift: 28f, bob: 0.02f);
        var wave = Ease.Wave(time, duration);
        pose.SwingForward(HumanoidJoint.LeftArm, 14f * wave);
        pose.BendElbow(HumanoidJoint.LeftElbow, 12f);
        pose.SwingForward(HumanoidJoint.RightArm, 22f);
        pose.SpreadOut(HumanoidJoint.RightArm, -14f);
        pose.BendElbow(HumanoidJoint.RightElbow, 88f + (4f * Ease.Wave(time, duration * 0.5f)));
        pose.Lean(HumanoidJoint.Spine, 6f);
        pose.Lean(HumanoidJoint.Head, 26f);
    }

    public static void Run(float time, float duration, Pose pose)
    {
        Legs(pose, time, duration, swing: 42f, kneeLift: 85f, bob: 0.06f);
        Arms(pose, time, duration, swing: 48f, elbow: 85f);
        pose.Lean(HumanoidJoint.Spine, 12f);
        pose.Lean(HumanoidJoint.Head, -6f);
    }

    /// <summary>
    /// The legs of a stride: the left leg swings forward while the right swings back, each knee folds
    /// as its leg comes through, and the hips dip as the legs spread and rise as they pass.
    /// </summary>
    private static void Legs(Pose pose, float time, float duration, float swing, float kneeLift, float bob)
    {
        var phase = time / duration * Ease.FullTurn;
        Leg(pose, HumanoidJoint.LeftLeg, HumanoidJoint.LeftKnee, HumanoidJoint.LeftFoot, phase, swing, kneeLift);
        Leg(pose, HumanoidJoint.RightLeg, HumanoidJoint.RightKnee, HumanoidJoint.RightFoot, phase + MathF.PI, swing, kneeLift);
        pose.MoveHips(0f, bob * (MathF.Abs(MathF.Cos(phase)) - 1f), 0f);
        pose.Twist(HumanoidJoint.Hips, 6f * MathF.Sin(phase));
        pose.Twist(HumanoidJoint.Spine, -9f * MathF.Sin(phase));
    }

    private static void Leg(Pose pose, HumanoidJoint leg, HumanoidJoint knee, HumanoidJoint foot, float phase, float swing, float kneeLift)
    {
        var forward = swing * MathF.Sin(phase);
        var bend = 6f + (kneeLift * MathF.Max(0f, MathF.Cos(phase)));
        pose.SwingForward(leg, forward);
        pose.BendKnee(knee, bend);
        pose.LevelFoot(foot, forward, bend);
    }

    /// <summary>Arms swing against the legs: the right arm comes forward with the left leg.</summary>
    private static void Arms(Pose pose, float time, float duration, float swing, float elbow)
    {
        var wave = Ease.Wave(time, duration);
        pose.SwingForward(HumanoidJoint.LeftArm, -swing * wave);
        pose.SwingForward(HumanoidJoint.RightArm, swing * wave);
        pose.SpreadOut(HumanoidJoint.LeftArm, 5f);
        pose.SpreadOut(HumanoidJoint.RightArm, 5f);
        pose.BendElbow(HumanoidJoint.LeftElbow, elbow + (0.5f * elbow * MathF.Max(0f, -wave)));
        pose.BendElbow(HumanoidJoint.RightElbow, elbow + (0.5f * elbow * MathF.Max(0f, wave)));
    }
}
