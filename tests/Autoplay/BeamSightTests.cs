// The human-like player and a sweeping camera: once it has watched a sweep, whenever it judges
// walking on straight into the sweep safe, the beam really does not meet the walk; it does hold
// back some of the time; and standing inside the sweep already it never holds back.
using System.Numerics;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

public sealed class BeamSightTests
{
    private const float Frame = 1f / 60f;
    private const float WatchSeconds = 6f;

    [Theory]
    // Walks through a side of the sweep, from either side and at different distances from the camera.
    [InlineData(3f, 3f, -0.3f, -1f)]
    [InlineData(2.5f, 3f, -0.2f, -1f)]
    [InlineData(-3f, 3f, 0.3f, -1f)]
    [InlineData(-3.5f, 2f, 0.5f, -1f)]
    public void AfterWatchingASweepEveryWalkJudgedSafeStaysOutOfTheBeam(float x, float z, float towardX, float towardZ)
    {
        var (test, sweep) = Camera();
        var sight = new BeamSight();
        var mom = new Vector3(x, 0f, z);
        var facing = Vector3.Normalize(new Vector3(towardX, 0f, towardZ));
        var judgedSafe = 0;
        var judgedUnsafe = 0;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            test.Frames(1, Frame);
            var unsafeNow = sight.Unsafe(sweep, sweep.Beam!, mom, facing, Frame);
            if (test.World.Time.UnscaledTime < WatchSeconds)
            {
                continue;
            }

            if (unsafeNow)
            {
                judgedUnsafe++;
                continue;
            }

            judgedSafe++;
            Assert.False(MeetsTheBeam(sweep, mom, facing), $"judged safe at {test.World.Time.UnscaledTime:0.00} s, but the walk meets the beam");
        }

        Assert.True(judgedSafe > 0, "never judged it safe to go");
        Assert.True(judgedUnsafe > 0, "never held back");
    }

    [Fact]
    public void InsideTheSweepNothingAheadHoldsHerBack()
    {
        var (test, sweep) = Camera();
        var sight = new BeamSight();
        var mom = new Vector3(0.5f, 0f, 1f);
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            test.Frames(1, Frame);

            Assert.False(sight.Unsafe(sweep, sweep.Beam!, mom, Vector3.UnitX, Frame));
            Assert.True(sight.Inside);
        }
    }

    // The real beam, a little wider than her body, over the time the player pictures the walk.
    private static bool MeetsTheBeam(CameraSweep sweep, Vector3 from, Vector3 facing)
    {
        for (var t = 0f; t <= BeamSight.CrossingSeconds; t += 0.05f)
        {
            if (sweep.Sees(from + (facing * (PathAhead.WalkSpeed * t)), 0.3f, t))
            {
                return true;
            }
        }

        return false;
    }

    // A camera at the origin sweeping 55 degrees either side of +Z, its beam a child box stretched to the wall.
    private static (TestWorld Test, CameraSweep Sweep) Camera()
    {
        var test = TestWorld.Empty();
        var pivot = test.World.CreateObject("Pivot");
        var beam = test.World.CreateObject("Beam", pivot);
        var sweep = pivot.AddComponent<CameraSweep>();
        sweep.Beam = beam.Transform;
        return (test, sweep);
    }
}
