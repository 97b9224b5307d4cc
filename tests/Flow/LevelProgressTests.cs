// A level's stored progress read as every screen reads it: the allowed time falls back to the
// first-run time only when it cannot be counted down, and the stars come from the best time
// against that allowed time, none without a positive best.
using FamilyErrands.Engine.Store;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Feeds LevelProgress chosen values through a MemorySettingsStore, with no screen or world
/// involved. A test writes the per-level keys first, then asks LevelProgress with the LevelRules
/// that Rules takes from LevelContent. The first-run times expected here, such as 80 for level 1
/// and 150 for level 4, therefore come from the game's level data and must change with it. Unlocked
/// prepares a finished level for the star tests.
/// </summary>
public sealed class LevelProgressTests
{
    /// <summary>
    /// 1e30 is finite yet falls back too, so the rule is more than a finiteness check, while 0 and
    /// -5 come back as stored.
    /// </summary>
    [Theory]
    [InlineData(4, float.NaN, 150f)]
    [InlineData(1, float.PositiveInfinity, 80f)]
    [InlineData(10, float.NegativeInfinity, 170f)]
    [InlineData(3, 1e30f, 100f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(2, -5f, -5f)]
    [InlineData(2, 3600f, 3600f)]
    public void OnlyATimeThatCannotBeCountedDownFallsBackToTheFirstRunTime(int level, float stored, float allowed)
    {
        var store = new MemorySettingsStore();
        store.SetFloat($"Level{level}Time", stored);

        Assert.Equal(allowed, LevelProgress.AllowedSeconds(store, Rules(level)));
    }

    [Theory]
    [InlineData(70f, 80f, 3)]
    [InlineData(60f, 80f, 2)]
    [InlineData(48f, 80f, 2)]
    [InlineData(47f, 80f, 1)]
    [InlineData(47f, 0f, 3)]
    public void ACompletedLevelsStarsComeFromItsBestAgainstItsAllowedTime(float best, float allowed, int stars)
    {
        var store = Unlocked(3, best, allowed);

        // Compared without a tolerance, so the division must come before the multiplication: 48 /
        // 80 * 100 lands just above 60 in 32-bit floats and earns two stars. An allowed time of 0
        // gives positive infinity and three stars.
        Assert.Equal(best / allowed * 100f, LevelProgress.StarPercentage(store, Rules(3)));
        Assert.Equal(stars, LevelProgress.StarsShown(store, Rules(3)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void AnAllowedTimeThatCannotBeCountedDownGivesTheStarsOfTheFirstRunTime(float allowed)
    {
        var store = Unlocked(1, 72f, allowed);

        Assert.Equal(72f / 80f * 100f, LevelProgress.StarPercentage(store, Rules(1)));
        Assert.Equal(3, LevelProgress.StarsShown(store, Rules(1)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void ABestTimeThatIsNotAPositiveNumberIsNoBestTimeAndNoStars(float best)
    {
        var store = Unlocked(1, best, 80f);

        Assert.Equal(0f, LevelProgress.BestSeconds(store, 1));
        Assert.Equal(0, LevelProgress.StarsShown(store, Rules(1)));
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 0 would throw.
    /// </summary>
    private static LevelRules Rules(int level) => LevelContent.Levels[level - 1].Rules;

    private static MemorySettingsStore Unlocked(int level, float best, float allowed)
    {
        var store = new MemorySettingsStore();
        store.SetInt($"Level{level}Locked", 0);
        store.SetFloat($"Level{level}MaxCompletedTime", best);
        store.SetFloat($"Level{level}Time", allowed);
        return store;
    }
}
