// The humanoid clips read as what they are named: limbs are checked in world space, the way a
// fist's collider or a camera would see them.
using System.Numerics;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Tests.Animation;

/// <summary>
/// Plays the humanoid clips on a rig from RigFixture and measures joints in world space at chosen
/// moments, with Y as height and Z as the direction the character faces. The moments are tied to
/// the clips' timing, so retiming a clip can fail a test although its motion still looks right. One
/// theory instead samples every clip in HumanoidClips.All from start to end, so a clip added there
/// is checked against the floor without further work.
/// </summary>
public sealed class HumanoidClipTests
{
    /// <summary>
    /// Inside this class the simple name ClipNames means this property, which is why the tests
    /// write the constants' class with its full namespace.
    /// </summary>
    public static TheoryData<string> ClipNames => [.. HumanoidClips.All.Select(clip => clip.Name)];

    [Fact]
    public void Punch1DrivesTheRightHandForwardToShoulderHeight()
    {
        var (test, rig) = RigFixture.Humanoid();
        test.Frames(1);
        var restingHand = Position(rig, HumanoidJoint.RightHand);
        rig.Player.Play(FamilyErrands.Game.ClipNames.Punch1);
        test.Run(0.44);
        var hand = Position(rig, HumanoidJoint.RightHand);
        var shoulder = Position(rig, HumanoidJoint.RightArm);

        Assert.True(hand.Z - restingHand.Z > 0.4f, $"the fist went {hand.Z - restingHand.Z:F2} m forward");
        Assert.InRange(hand.Y - shoulder.Y, -0.2f, 0.15f);
        // The left hand must stay at least 0.2 m behind the fist, which a push with both arms
        // would fail.
        Assert.True(Position(rig, HumanoidJoint.LeftHand).Z < hand.Z - 0.2f, "only the right arm strikes");
    }

    [Theory]
    [InlineData(FamilyErrands.Game.ClipNames.WalkForward, 0.2, true)]
    [InlineData(FamilyErrands.Game.ClipNames.WalkForward, 0.6, false)]
    [InlineData(FamilyErrands.Game.ClipNames.Run, 0.16, true)]
    [InlineData(FamilyErrands.Game.ClipNames.Run, 0.46, false)]
    public void WalkingSwingsEachArmWithTheOppositeLeg(string clip, double seconds, bool leftFootAhead)
    {
        var (test, rig) = RigFixture.Humanoid(clip);
        test.Run(seconds);
        // The subtractions are mirrored, left minus right for the feet and right minus left for
        // the hands, so opposite limbs swinging together give equal signs. With feet at -0.3 and
        // hands at -0.2 the product is 0.06 and passes; an arm moving with the leg on its own side
        // would make it negative.
        var feet = Position(rig, HumanoidJoint.LeftFoot).Z - Position(rig, HumanoidJoint.RightFoot).Z;
        var hands = Position(rig, HumanoidJoint.RightHand).Z - Position(rig, HumanoidJoint.LeftHand).Z;

        Assert.Equal(leftFootAhead, feet > 0.2f);
        Assert.Equal(leftFootAhead, hands > 0.1f);
        Assert.True(feet * hands > 0f, "the right hand leads with the left foot and the other way round");
    }

    [Fact]
    public void DeathFallsOverAndStaysDown()
    {
        var (test, rig) = RigFixture.Humanoid();
        test.Frames(1);
        rig.Player.CrossFade(FamilyErrands.Game.ClipNames.Death, 0.4f);
        test.Run(2);
        var headAfterFall = Position(rig, HumanoidJoint.Head);
        test.Run(5);

        Assert.True(headAfterFall.Y < 0.35f, $"head at {headAfterFall.Y:F2} m");
        Assert.True(Position(rig, HumanoidJoint.Hips).Y < 0.25f);
        // The comparison has no tolerance: five seconds after the fall the head must be at the
        // identical position, so the held pose may not drift or sway.
        Assert.Equal(headAfterFall, Position(rig, HumanoidJoint.Head));
    }

    [Fact]
    public void WakeUpSitsUpFromLyingAndStretchesBothArmsOverhead()
    {
        var (test, rig) = RigFixture.Humanoid(FamilyErrands.Game.ClipNames.WakeUp);
        test.Frames(1);
        var lyingHead = Position(rig, HumanoidJoint.Head).Y;
        test.Run(2.5);
        var head = Position(rig, HumanoidJoint.Head).Y;
        // Taking the lower of the two hands makes the check fail unless both arms are up.
        var stretched = Math.Min(Position(rig, HumanoidJoint.LeftHand).Y, Position(rig, HumanoidJoint.RightHand).Y);
        test.Run(2);
        var sittingHead = Position(rig, HumanoidJoint.Head).Y;

        Assert.True(lyingHead < 0.3f, $"lying head at {lyingHead:F2} m");
        Assert.True(stretched > head + 0.2f, "hands above the head in the stretch");
        Assert.True(sittingHead > 0.65f, $"sitting head at {sittingHead:F2} m");
    }

    [Fact]
    public void TheThrowHasTheHandForwardAndHighAtTheRelease()
    {
        var (test, rig) = RigFixture.Humanoid();
        test.Frames(1);
        rig.Player.Play(FamilyErrands.Game.ClipNames.Throw);
        // Stops 0.3 s before the release to catch the wind-up; the second run then lands on the
        // release itself.
        test.Run(HumanoidClips.ThrowRelease - 0.3);
        var behind = Position(rig, HumanoidJoint.RightHand);
        test.Run(0.3);
        var released = Position(rig, HumanoidJoint.RightHand);

        Assert.True(behind.Y > 1.5f && behind.Z < 0.1f, "wound up behind the head");
        Assert.True(released.Z > 0.3f && released.Y > 1.2f, "whipped forward at the release");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void NoJointSinksThroughTheFloorAtAnyMomentOfAClip(string clip)
    {
        var (test, rig) = RigFixture.Humanoid(clip);
        var duration = HumanoidClips.All.Single(c => c.Name == clip).Duration;
        // Goes 0.1 s beyond the duration so that the step past the clip's end, whether it loops or
        // holds, is sampled too.
        for (var time = 0f; time <= duration + 0.1f; time += 0.05f)
        {
            test.Frames(1, 0.05f);
            foreach (var joint in rig.Joints)
            {
                var position = joint.Transform.Position;
                // One sum covers all three axes, since a NaN or infinite component makes the sum
                // non-finite.
                Assert.True(float.IsFinite(position.X + position.Y + position.Z), $"{joint.Name} is not a number");
                // Allows joints to dip up to 2 cm below the floor.
                Assert.True(position.Y > -0.02f, $"{clip} at {time:F2} s puts {joint.Name} at {position.Y:F2} m");
            }
        }
    }

    private static Vector3 Position(Rig<HumanoidJoint> rig, HumanoidJoint joint) => rig[joint].Transform.Position;
}
