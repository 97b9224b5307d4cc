// The human-like player's own rules, each on its own: its aim wanders inside fifteen degrees and
// drifts rather than jumps, the same seed giving the same hand; its hands follow what it saw a
// quarter of a second earlier; and it counts as stuck only the time it pushed forward without
// getting anywhere.
using FamilyErrands.Game.Autoplay;

namespace FamilyErrands.Tests.Autoplay;

public sealed class PersonRulesTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    [InlineData(-5)]
    public void TheAimErrorWandersAcrossTheBandButNeverPastFifteenDegreesNorFasterThanItsDrift(int seed)
    {
        var aim = new AimError(seed);
        var last = aim.Degrees;
        var widest = 0f;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            var now = aim.Advance(Frame);
            Assert.InRange(now, -AimError.MaxDegrees, AimError.MaxDegrees);
            Assert.True(MathF.Abs(now - last) <= (AimError.DriftDegreesPerSecond * Frame) + 1e-4f, $"jumped from {last} to {now}");
            widest = MathF.Max(widest, MathF.Abs(now));
            last = now;
        }

        Assert.True(widest > 10f, $"in two minutes the aim was never more than {widest} degrees off");
    }

    [Fact]
    public void TheSameSeedAimsTheSameWayAndAnotherSeedDoesNot()
    {
        var first = Wander(new AimError(3));
        var again = Wander(new AimError(3));
        var other = Wander(new AimError(4));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void NothingIsRecalledUntilAQuarterOfASecondAfterTheFirstSight()
    {
        var delay = new ReactionDelay<int>(ReactionDelay<int>.PersonSeconds);
        delay.See(0f, 1);
        delay.See(0.1f, 2);

        Assert.Null(delay.Recall(0.2f));
        Assert.Equal(1, delay.Recall(0.25f));
    }

    [Theory]
    // Frames of very different lengths: what is recalled is always the newest sight a quarter of a second old.
    [InlineData(0.3f, 2)]
    [InlineData(0.34f, 2)]
    [InlineData(0.36f, 3)]
    [InlineData(0.88f, 4)]
    [InlineData(5f, 5)]
    public void WhatIsRecalledIsTheNewestSightAtLeastAQuarterOfASecondOld(float now, int expected)
    {
        var delay = new ReactionDelay<int>(0.25f);
        float[] seenAt = [0f, 0.05f, 0.1f, 0.6f, 0.65f];
        for (var i = 0; i < seenAt.Length; i++)
        {
            delay.See(seenAt[i], i + 1);
        }

        Assert.Equal(expected, delay.Recall(now));
    }

    [Fact]
    public void ANewSceneForgetsWhatWasSeenBeforeIt()
    {
        var delay = new ReactionDelay<int>(0.25f);
        delay.See(0f, 1);
        Assert.Equal(1, delay.Recall(1f));

        delay.Forget();
        delay.See(1f, 2);

        Assert.Null(delay.Recall(1.1f));
        Assert.Equal(2, delay.Recall(1.25f));
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AReactionTimeMustBeAFiniteNonNegativeSpan(float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ReactionDelay<int>(seconds));

    [Theory]
    // pushing forward, metres moved in each sixtieth of a second, stuck seconds after one second
    [InlineData(true, 0f, 0.9f)]
    [InlineData(true, 0.0033f, 0.9f)]
    [InlineData(true, 0.0034f, 0f)]
    [InlineData(true, 2f / 60f, 0f)]
    [InlineData(false, 0f, 0f)]
    public void StuckIsPushingForwardWhileMovingUnderATenthOfWalkingSpeed(bool pushing, float metresPerFrame, float expectedSeconds)
    {
        var meter = new StuckMeter();
        for (var frame = 0; frame < 60; frame++)
        {
            meter.Measure(Frame, pushing, metresPerFrame);
        }

        // The first tenth of a second of a push is the joystick handing its value on, not a snag.
        Assert.Equal(expectedSeconds, meter.Seconds, 2);
    }

    [Fact]
    public void LettingGoStartsTheNextPushAfreshAndAResetClearsTheCount()
    {
        var meter = new StuckMeter();
        for (var round = 0; round < 3; round++)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                meter.Measure(Frame, true, 0f);
            }

            meter.Measure(Frame, false, 0f);
        }

        Assert.Equal(3 * (0.5f - StuckMeter.SettleSeconds), meter.Seconds, 2);

        meter.Reset();

        Assert.Equal(0f, meter.Seconds);
    }

    [Theory]
    // seconds ahead, heading now, swing, expected heading; the sweep runs from -50 to 50 at 40 degrees a second
    [InlineData(0f, 10f, 1f, 10f)]
    [InlineData(1f, 0f, 1f, 40f)]
    [InlineData(1f, 30f, 1f, 30f)]
    [InlineData(1f, 30f, -1f, -10f)]
    [InlineData(2f, -40f, -1f, 20f)]
    [InlineData(5f, 0f, 1f, 0f)]
    public void ABeamIsPicturedSwingingBackAtTheEndsOfItsSweep(float seconds, float heading, float swing, float expected) =>
        Assert.Equal(expected, BeamSight.HeadingAfter(seconds, heading, swing, 40f, -50f, 50f), 3);

    [Fact]
    public void ABeamNotSeenTurningYetIsPicturedWhereItIs() =>
        Assert.Equal(12f, BeamSight.HeadingAfter(3f, 12f, 0f, 40f, 12f, 12f));

    private static float[] Wander(AimError aim) => [.. Enumerable.Range(0, 600).Select(_ => aim.Advance(Frame))];
}
