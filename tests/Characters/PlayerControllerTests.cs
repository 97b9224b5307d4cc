// Player movement: the horizontal axis turns on the spot before the vertical axis walks along the
// new heading, the walking clip follows the level and the pick-up, a pause freezes the movement
// but not the clip requests, and the upright step keeps only the hub's yaw.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Drives PlayerController through real frames and checks the body it steers. Each test gets a hub
/// and a controller from Walker, which has already run one frame with both axes at zero, then sets
/// the axes by hand, runs more frames and reads the body's position, its signed yaw or the name of
/// its current clip. Walker, Clip and SignedYaw are internal because PlayerInputBindingTests builds
/// on them too.
/// </summary>
public sealed class PlayerControllerTests
{
    /// <summary>
    /// Ten frames of 0.02 s make 0.2 s, and 60 degrees a second over that is 12 degrees. A positive
    /// axis gives a negative yaw, a turn to the left.
    /// </summary>
    [Theory]
    [InlineData(1f, -12f)]
    [InlineData(0.5f, -6f)]
    [InlineData(-1f, 12f)]
    public void TurningOnTheSpotTurnsSixtyDegreesASecondAndRequestsNoClip(float axisX, float expectedYaw)
    {
        var (hub, player) = Walker(level: 1);
        // Run is a clip that neither standing nor walking asks for here, so finding it still
        // current at the end shows that the turn requested nothing.
        player.PlayerBody!.Owner.GetComponent<AnimationPlayer>()!.Play(ClipNames.Run);
        player.AxisX = axisX;

        hub.Test.Frames(10, 0.02f);

        Assert.Equal(expectedYaw, SignedYaw(player.PlayerBody!), 3);
        Assert.Equal(Vector3.Zero, player.PlayerBody!.Position);
        Assert.Equal(ClipNames.Run, Clip(player));
    }

    /// <summary>
    /// Fifty frames of 0.02 s make one second, so the expected Z is the speed itself: 2 times the
    /// axis forward, 1 times the axis backward.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, "Walk_Forward")]
    [InlineData(0.5f, 1f, "Walk_Forward")]
    [InlineData(-1f, -1f, "Walk_Backward")]
    [InlineData(-0.5f, -0.5f, "Walk_Backward")]
    public void WalkingCoversTwoUnitsASecondForwardAndOneBack(float axisY, float expectedZ, string clip)
    {
        var (hub, player) = Walker(level: 3);
        player.AxisY = axisY;

        hub.Test.Frames(50, 0.02f);

        Assert.Equal(expectedZ, player.PlayerBody!.Position.Z, 3);
        Assert.Equal(clip, Clip(player));
    }

    [Fact]
    public void TheTurnComesBeforeTheStep()
    {
        var (hub, player) = Walker(level: 1);
        player.AxisX = 1f;
        player.AxisY = 1f;

        // One long frame makes the order visible: 0.5 s gives a 30 degree turn and a step of one
        // unit, ending at (-sin 30, cos 30). Stepping first would end at (0, 1) instead.
        hub.Test.Frames(1, 0.5f);

        // A 30 degree turn to the left, then one unit along the new heading.
        var position = player.PlayerBody!.Position;
        Assert.Equal(-0.5f, position.X, 4);
        Assert.Equal(MathF.Sqrt(3f) / 2f, position.Z, 4);
    }

    [Theory]
    [InlineData(1f, "Walk_Forward")]
    [InlineData(-1f, "Walk_Backward")]
    [InlineData(0f, "Idle")]
    public void WhilePausedNothingMovesButTheClipsAreStillRequested(float axisY, string clip)
    {
        var (hub, player) = Walker(level: 1);
        // The walking rows also push the turn axis, so the yaw check covers a paused turn. The
        // Idle row needs both axes at zero.
        player.AxisX = axisY == 0f ? 0f : 1f;
        player.AxisY = axisY;
        hub.World.Time.TimeScale = 0f;

        hub.Test.Frames(10);

        Assert.Equal(Vector3.Zero, player.PlayerBody!.Position);
        Assert.Equal(0f, SignedYaw(player.PlayerBody), 4);
        Assert.Equal(clip, Clip(player));
    }

    [Theory]
    [InlineData(1, false, "Walk_Forward")]
    [InlineData(2, false, "WalkingHolding")]
    [InlineData(2, true, "Walk_Forward")]
    [InlineData(3, false, "Walk_Forward")]
    [InlineData(4, false, "WalkingHolding")]
    [InlineData(5, false, "Walk_Forward")]
    [InlineData(5, true, "WalkingHolding")]
    [InlineData(8, true, "Walk_Forward")]
    [InlineData(10, false, "Walk_Forward")]
    public void TheForwardClipFollowsTheLevelAndThePickUp(int level, bool pickedUp, string clip)
    {
        var (hub, player) = Walker(level);
        // Set after Walker's frame, so the controller has to read the pick-up while running, not
        // just when it is created.
        player.Trigger = pickedUp;
        player.AxisY = 1f;

        hub.Test.Frames(1);

        Assert.Equal(clip, Clip(player));
    }

    [Fact]
    public void TheUprightStepKeepsOnlyTheHubsYaw()
    {
        var (hub, player) = Walker(level: 1);
        // This tilts the object that carries the controller, not the steered body.
        player.Transform.LocalEulerAngles = new Vector3(20f, 45f, 10f);

        hub.Test.Frames(1);

        var euler = player.Transform.LocalEulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(45f, euler.Y, 3);
        Assert.Equal(0f, euler.Z, 3);
    }

    /// <summary>A level hub whose player controller steers a humanoid standing at the origin, after one frame at rest.</summary>
    internal static (StandInLevelScene Hub, PlayerController Player) Walker(int level)
    {
        var hub = new StandInLevelScene(level);
        var body = hub.Manager.Player.Owner;
        HumanoidRigBuilder.Build(body, HumanoidLook.Dad);
        var player = hub.ScriptManager.AddComponent<PlayerController>();
        // The body is assigned before the first frame, so the controller never updates without one
        // in these tests.
        player.PlayerBody = body.Transform;
        hub.Test.Frames(1);
        return (hub, player);
    }

    internal static string? Clip(PlayerController player) =>
        player.PlayerBody!.Owner.GetComponent<AnimationPlayer>()!.CurrentClipName;

    /// <summary>Yaw in -180..180 degrees, positive clockwise seen from above.</summary>
    internal static float SignedYaw(Transform transform)
    {
        // Angles above 180 wrap to negative ones, so 348 becomes -12, while exactly 180 stays
        // positive.
        var yaw = transform.EulerAngles.Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
