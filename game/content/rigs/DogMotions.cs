// The dog's clips: standing about with a wagging tail and panting, and eating from a bowl on the
// floor in front of its forepaws, head down, jaw chewing, tail going fast.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal static class DogMotions
{
    public static void Idle(float time, float duration, Pose pose)
    {
        var breath = Ease.Wave(time, duration / 2f);
        pose.Shift((int)DogJoint.Chest, new(0f, 0.006f * breath, 0f));
        pose.Turn((int)DogJoint.Tail, 35f, 30f * Ease.Wave(time, duration / 4f));
        pose.Turn((int)DogJoint.Neck, -8f + (4f * breath));
        pose.Turn((int)DogJoint.Head, 10f, 25f * Ease.Wave(time, duration, 0.2f));
        pose.Turn((int)DogJoint.Jaw, 12f + (6f * Ease.Wave(time, duration / 8f)));
        Legs(pose, frontBend: 4f);
    }

    public static void Eating(float time, float duration, Pose pose)
    {
        var chew = Ease.Wave(time, duration / 4f);
        pose.Shift((int)DogJoint.Chest, new(0f, -0.06f, 0f));
        pose.Turn((int)DogJoint.Neck, 95f + (6f * Ease.Wave(time, duration / 2f)));
        pose.Turn((int)DogJoint.Head, 8f + (4f * chew));
        pose.Turn((int)DogJoint.Jaw, 10f + (10f * chew));
        pose.Turn((int)DogJoint.Tail, 25f, 38f * Ease.Wave(time, duration / 6f));
        Legs(pose, frontBend: 18f);
    }

    /// <summary>Front elbows fold forward a little and the hind hocks backward, as a dog stands.</summary>
    private static void Legs(Pose pose, float frontBend)
    {
        pose.Turn((int)DogJoint.FrontLeftLeg, frontBend);
        pose.Turn((int)DogJoint.FrontRightLeg, frontBend);
        pose.Turn((int)DogJoint.FrontLeftKnee, -2f * frontBend);
        pose.Turn((int)DogJoint.FrontRightKnee, -2f * frontBend);
        pose.Turn((int)DogJoint.FrontLeftPaw, frontBend);
        pose.Turn((int)DogJoint.FrontRightPaw, frontBend);
        pose.Turn((int)DogJoint.BackLeftLeg, -12f);
        pose.Turn((int)DogJoint.BackRightLeg, -12f);
        pose.Turn((int)DogJoint.BackLeftKnee, 22f);
        pose.Turn((int)DogJoint.BackRightKnee, 22f);
        pose.Turn((int)DogJoint.BackLeftPaw, -10f);
        pose.Turn((int)DogJoint.BackRightPaw, -10f);
    }
}
