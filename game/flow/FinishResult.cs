// What one finish of a level earned, worked out before the finish becomes the record: the stars of
// this run's own time left, by the rule the level select applies to the best, and whether it beat
// an earlier best. A first finish has no best to beat, so it is no new best.
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Game.Flow;

public readonly record struct FinishResult(int Stars, bool IsNewBest)
{
    /// <summary>The result of a finish with <paramref name="timeLeft"/>; <paramref name="previousBest"/> is 0 when the level had none.</summary>
    public static FinishResult From(float timeLeft, float allowedSeconds, float previousBest) =>
        new(StarRule.Stars(StarRule.Percentage(timeLeft, allowedSeconds)), previousBest > 0f && timeLeft > previousBest);

    /// <summary>The latest finish of <paramref name="level"/> against the best the store holds; read it before the record is kept.</summary>
    public static FinishResult Of(ISettingsStore store, LevelRules level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return From(
            store.GetFloat(ProgressKeys.CompleteTime(level.Number)),
            LevelProgress.AllowedSeconds(store, level),
            LevelProgress.BestSeconds(store, level.Number));
    }
}
