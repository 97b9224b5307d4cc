// The direction arrow and the look-at controller: eased mode turns the back to the target,
// instant mode faces it, the easing share is frame time x damping, and a pause freezes the easing.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

/// <summary>
/// Checks two turning components through their shared base type, with a bool choosing which one
/// Build adds. Build runs no frame, so each test can change mode, damping, target or time scale
/// while the turner still has its starting rotation. From there both the eased goal, -X, and the
/// instant goal, +X, are a quarter turn away. The tests advance frames and then compare either the
/// forward direction or the angle between two rotations.
/// </summary>
public sealed class TargetTurnerTests
{
    // The turner starts at the origin facing +Z; the target stands on its right, so "away" is -X.
    private static readonly Vector3 TargetPosition = new(10f, 0f, 0f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EasedModeSettlesFacingAwayFromTheTarget(bool arrow)
    {
        // The mode is left untouched, so this also relies on easing being the default.
        var (test, turner) = Build(arrow);
        test.Frames(120);
        AssertFacing(-Vector3.UnitX, turner.Transform);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InstantModeFacesTheTargetInOneFrame(bool arrow)
    {
        var (test, turner) = Build(arrow);
        turner.smooth = false;
        test.Frames(1);
        AssertFacing(Vector3.UnitX, turner.Transform);
    }

    /// <summary>
    /// The shares are 6 x 0.02 = 0.12, 6 / 60 = 0.1, 50 x 0.02 = 1, and 200 x 0.02 = 4, which is
    /// held at 1. Of the 90 degree turn this leaves 79.2, 81, 0 and 0 degrees.
    /// </summary>
    [Theory]
    [InlineData(6f, 0.02f, 0.12f)]
    [InlineData(6f, 1f / 60f, 0.1f)]
    [InlineData(50f, 0.02f, 1f)]
    [InlineData(200f, 0.02f, 1f)]
    public void OneEasedFrameClosesFrameTimeTimesDampingOfTheTurn(float damping, float dt, float share)
    {
        var (test, turner) = Build(arrow: true);
        turner.damping = damping;
        test.Frames(1, dt);
        var wanted = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(90f * (1f - share), AngleBetween(turner.Transform.Rotation, wanted), 2);
    }

    [Fact]
    public void SwitchingToInstantAfterSettlingTurnsHalfATurnInOneFrame()
    {
        var (test, turner) = Build(arrow: false);
        test.Frames(120);
        // Taken once the easing has settled on -X. Instant mode wants +X, the exact opposite, so
        // the whole 180 degrees must go in a single frame.
        var settled = turner.Transform.Rotation;
        turner.smooth = false;
        test.Frames(1);
        Assert.Equal(180f, AngleBetween(settled, turner.Transform.Rotation), 2);
    }

    /// <summary>
    /// Easing has a share of zero when frame time is zero, so it never leaves the start. Instant
    /// mode uses no frame time and makes its full 90 degree turn.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 90f)]
    public void WhilePausedOnlyTheInstantModeFollows(bool smooth, float expectedTurn)
    {
        var (test, turner) = Build(arrow: true);
        turner.smooth = smooth;
        test.World.Time.TimeScale = 0f;
        test.Frames(10);
        Assert.Equal(expectedTurn, AngleBetween(Quaternion.Identity, turner.Transform.Rotation), 2);
    }

    [Fact]
    public void WithNoTargetTheRotationIsKept()
    {
        var (test, turner) = Build(arrow: false);
        turner.Target = null;
        // A rotation that matches neither goal, so turning either way or resetting to identity
        // would show.
        turner.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var before = turner.Transform.Rotation;
        test.Frames(10);
        Assert.Equal(0f, AngleBetween(before, turner.Transform.Rotation), 3);
    }

    private static (TestWorld Test, TargetTurner Turner) Build(bool arrow)
    {
        var test = TestWorld.Empty();
        var target = test.World.CreateObject("Goal");
        target.Transform.Position = TargetPosition;
        var holder = test.World.CreateObject("Arrow");
        TargetTurner turner = arrow ? holder.AddComponent<ArrowScript>() : holder.AddComponent<LookAtTargetController>();
        turner.Target = target.Transform;
        return (test, turner);
    }

    private static void AssertFacing(Vector3 expected, Transform transform)
    {
        var forward = transform.Forward;
        Assert.True(Vector3.Distance(expected, forward) < 1e-3f, $"forward was {forward}, expected {expected}");
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 keeps rounding from pushing the dot product out of range, where Acos gives NaN. For
        // a quarter turn the dot is about 0.707, whose arc cosine is 45 degrees, doubled to 90.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }
}
