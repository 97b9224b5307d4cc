// The countdown starts from the allowed time as the progress rule reads it (the cases are in
// LevelProgressTests): a time that cannot be counted down says so in one line, any other is used as stored.
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class StoredAllowedTimeTests
{
    [Fact]
    public void ATimeThatCannotBeCountedDownFallsBackToTheFirstRunTimeWithOneLine()
    {
        const int level = 4;
        const float stored = float.NaN;
        const float firstRun = 150f;
        var run = RealLevelScene.Start(level, store => store.SetFloat($"Level{level}Time", stored));

        Assert.Equal(firstRun, run.Manager.MissionTime);
        Assert.Single(run.Test.Log.Lines, line => line.StartsWith($"Level{level}Time ", StringComparison.Ordinal) && line.Contains("first-run", StringComparison.Ordinal));
    }

    [Fact]
    public void AFiniteTimeIsUsedAsStoredWithoutALine()
    {
        const float stored = -5f;
        var run = RealLevelScene.Start(2, store => store.SetFloat("Level2Time", stored));

        Assert.Equal(stored, run.Manager.MissionTime);
        Assert.DoesNotContain(run.Test.Log.Lines, line => line.Contains("first-run", StringComparison.Ordinal));
    }
}
