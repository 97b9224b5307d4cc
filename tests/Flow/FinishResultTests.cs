// What one finish earned: the stars of this run's own time left, and a new best only when it beat
// an earlier best.
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Flow;

public sealed class FinishResultTests
{
    [Theory]
    // A first finish sets the best but beats nothing.
    [InlineData(70f, 0f, 3, false)]
    [InlineData(70f, 50f, 3, true)]
    [InlineData(50f, 50f, 2, false)]
    // A worse finish earns its own stars, fewer than the best's.
    [InlineData(40f, 70f, 1, false)]
    // Right at the thresholds, as the level select counts them.
    [InlineData(60f, 59.5f, 2, true)]
    [InlineData(48f, 0f, 2, false)]
    [InlineData(47f, 0f, 1, false)]
    public void AFinishEarnsTheStarsOfItsOwnTimeAndIsANewBestOnlyWhenItBeatsAnEarlierOne(float timeLeft, float previousBest, int stars, bool newBest)
    {
        Assert.Equal(new FinishResult(stars, newBest), FinishResult.From(timeLeft, 80f, previousBest));
    }
}
