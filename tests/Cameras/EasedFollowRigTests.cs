// The smooth and the vehicle follow cameras: behind the target along the rig's own eased yaw at
// its own eased height, looking at it. Zero dampings hold yaw and height, a share of one or more
// snaps them, the yaw takes the shorter way round, no target leaves the rig alone, and a pause
// freezes the easing while the rig still follows the target's position.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

/// <summary>
/// Runs each case on both follow cameras where the behaviour is shared, with a bool choosing the
/// component. Build places camera and target in an empty world without running a frame, so a test
/// can still set dampings, target or time scale before the rig first moves. The test then advances
/// frames and AssertBehind works out the expected pose from the target's current position and a yaw
/// and height given by the test. Those two are passed in because they depend on the easing and not
/// on the target alone.
/// </summary>
public sealed class EasedFollowRigTests
{
    /// <summary>
    /// The height of 7 differs from the 5 a rig wants above a target at ground level, so a height
    /// that is held cannot be mistaken for one that has eased or snapped.
    /// </summary>
    private static readonly Vector3 RigStart = new(0f, 7f, -10f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ZeroDampingsSlideWithTheTargetAtAFixedBearingAndHeight(bool car)
    {
        // Both dampings stay at their default of zero, so the target's turn to 120 degrees must
        // leave the yaw at 30.
        var (test, rig, target) = Build(car, yaw: 30f);
        target.EulerAngles = new Vector3(0f, 120f, 0f);

        for (var i = 0; i < 20; i++)
        {
            target.Position += new Vector3(0.3f, 0.1f, 0.2f);
            test.Frames(1);
            // Checked after every step, so lag in a single frame would show. Over the 20 steps the
            // target climbs 2 units while the rig stays at height 7.
            AssertBehind(rig, target, yaw: 30f, height: RigStart.Y);
        }
    }

    /// <summary>
    /// The share is damping times frame time: 50 x 0.02 = 1, 80 x 0.02 = 1.6 and 1 x 1 = 1. The 1.6
    /// case shows that a share above one lands on the goal and does not overshoot it.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0.02f)]
    [InlineData(true, 80f, 0.02f)]
    [InlineData(false, 1f, 1f)]
    public void ADampingTimesFrameTimeOfOneOrMoreSnapsYawAndHeight(bool car, float damping, float dt)
    {
        var (test, rig, target) = Build(car, yaw: 30f);
        rig.rotationDamping = damping;
        rig.heightDamping = damping;
        target.Position = new Vector3(2f, 1f, 3f);
        target.EulerAngles = new Vector3(0f, 200f, 0f);

        test.Frames(1, dt);

        // The wanted height is the target's 1 plus the rig's 5, so the rig drops from 7 to 6 in
        // this one frame.
        AssertBehind(rig, target, yaw: 200f, height: 1f + rig.height);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AYawOf350EasesFrom10ThroughZero(bool car)
    {
        var (test, rig, target) = Build(car, yaw: 10f);
        rig.rotationDamping = 12.5f;
        target.EulerAngles = new Vector3(0f, 350f, 0f);

        // The short way from 10 to 350 is -20 degrees, and each frame closes a quarter of what is
        // left: 10 - 5 = 5, then 5 - 3.75 = 1.25, then 1.25 - 2.81 = -1.56, which reads as about
        // 358.4. The long way round would raise the yaw in the first frame.
        test.Frames(1);
        AssertBehind(rig, target, yaw: 5f, height: RigStart.Y);
        test.Frames(1);
        Assert.Equal(1.25f, rig.Transform.EulerAngles.Y, 2);
        test.Frames(1);
        Assert.InRange(rig.Transform.EulerAngles.Y, 358f, 359.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutATargetTheRigStaysWhereItIs(bool car)
    {
        var (test, rig, target) = Build(car, yaw: 30f);
        // Cleared before the first frame, so the rig has not yet moved and its placed pose can be
        // compared exactly.
        rig.target = null;
        target.Position = new Vector3(5f, 0f, 5f);
        var rotation = rig.Transform.Rotation;

        test.Frames(10);

        Assert.Equal(RigStart, rig.Transform.Position);
        Assert.Equal(rotation, rig.Transform.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APausedGameFreezesYawAndHeightButTheRigStillFollowsThePosition(bool car)
    {
        var (test, rig, target) = Build(car, yaw: 30f);
        // The dampings are above zero so that only the pause can be what holds yaw and height.
        rig.rotationDamping = 3f;
        rig.heightDamping = 3f;
        target.EulerAngles = new Vector3(0f, 90f, 0f);
        test.World.Time.TimeScale = 0f;

        target.Position = new Vector3(-4f, 2f, 6f);
        test.Frames(5);

        AssertBehind(rig, target, yaw: 30f, height: RigStart.Y);
    }

    [Fact]
    public void BothRigsStartAtTenBehindAndFiveAbove()
    {
        var test = TestWorld.Empty();
        EasedFollowRig[] rigs = [test.World.CreateObject("Smooth").AddComponent<SmoothFollowCamera>(), test.World.CreateObject("Car").AddComponent<CarFollowCamera>()];
        Assert.All(rigs, rig => Assert.Equal((10f, 5f, 0f, 0f), (rig.distance, rig.height, rig.rotationDamping, rig.heightDamping)));
    }

    private static (TestWorld Test, EasedFollowRig Rig, Transform Target) Build(bool car, float yaw)
    {
        var test = TestWorld.Empty();
        var target = test.World.CreateObject("Car").Transform;
        var camera = test.World.CreateObject("Camera");
        camera.Transform.Position = RigStart;
        camera.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        EasedFollowRig rig = car ? camera.AddComponent<CarFollowCamera>() : camera.AddComponent<SmoothFollowCamera>();
        rig.target = target;
        return (test, rig, target);
    }

    private static void AssertBehind(EasedFollowRig rig, Transform target, float yaw, float height)
    {
        // Builds the point rig.distance behind the target along the yaw, using only X and Z from
        // it. The rig's own yaw must equal the bearing because it looks at the target from there;
        // the pitch is covered by the dot product.
        var bearing = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
        var expected = target.Position - (Vector3.Transform(Vector3.UnitZ, bearing) * rig.distance);
        Assert.Equal(expected.X, rig.Transform.Position.X, 3);
        Assert.Equal(height, rig.Transform.Position.Y, 3);
        Assert.Equal(expected.Z, rig.Transform.Position.Z, 3);
        Assert.Equal(yaw, rig.Transform.EulerAngles.Y, 2);
        var toTarget = Vector3.Normalize(target.Position - rig.Transform.Position);
        Assert.True(Vector3.Dot(rig.Transform.Forward, toTarget) > 0.9999f, "the rig looks at its target");
    }
}
