// The countdown's start read from the store: a time that cannot be counted down falls back to the
// level's first-run time with one line; every other stored time is used as it is.
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class StoredAllowedTimeTests
{
    [Theory]
    [InlineData(4, float.NaN, 150f)]
    [InlineData(1, float.PositiveInfinity, 80f)]
    [InlineData(10, float.NegativeInfinity, 170f)]
    [InlineData(3, 1e30f, 100f)]
    public void ATimeThatCannotBeCountedDownFallsBackToTheFirstRunTimeWithOneLine(int level, float stored, float firstRun)
    {
        var run = RealLevelScene.Start(level, store => store.SetFloat($"Level{level}Time", stored));

        Assert.Equal(firstRun, run.Manager.MissionTime);
        Assert.Single(run.Test.Log.Lines, line => line.StartsWith($"Level{level}Time ", StringComparison.Ordinal) && line.Contains("first-run", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(3600f)]
    public void AFiniteTimeIsUsedAsStored(float stored)
    {
        var run = RealLevelScene.Start(2, store => store.SetFloat("Level2Time", stored));

        Assert.Equal(stored, run.Manager.MissionTime);
        Assert.DoesNotContain(run.Test.Log.Lines, line => line.Contains("first-run", StringComparison.Ordinal));
    }
}
