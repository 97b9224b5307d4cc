// A level's stored progress read the one way every screen and the bot read it, so that values a
// hand-edited or damaged store may hold cannot stop the game: a lock is on for any value but 0,
// except level 1's, which is always open, so there is always a level to play; an allowed time that
// cannot be counted down (not a number, infinite, beyond a day) is the level's first-run time, for
// the countdown and for the stars alike; a best time that is not a positive number is no best time.
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Game.Flow;

public static class LevelProgress
{
    public const float MaxAllowedSeconds = 24 * 60 * 60;

    public static bool IsLocked(ISettingsStore store, int level) =>
        level != 1 && store.GetInt(ProgressKeys.Locked(level)) != 0;

    /// <summary>Whether <paramref name="seconds"/> can start a countdown that ends; zero and negative times can (they end at once).</summary>
    public static bool IsCountable(float seconds) => float.IsFinite(seconds) && seconds <= MaxAllowedSeconds;

    public static float AllowedSeconds(ISettingsStore store, LevelRules level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var stored = store.GetFloat(ProgressKeys.Time(level.Number));
        return IsCountable(stored) ? stored : level.AllowedSeconds;
    }

    /// <summary>The best time left at a completion, or 0 when the level has none.</summary>
    public static float BestSeconds(ISettingsStore store, int level)
    {
        var stored = store.GetFloat(ProgressKeys.MaxCompletedTime(level));
        return float.IsFinite(stored) && stored > 0f ? stored : 0f;
    }

    public static float StarPercentage(ISettingsStore store, LevelRules level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return StarRule.Percentage(BestSeconds(store, level.Number), AllowedSeconds(store, level));
    }

    /// <summary>The stars the level select shows for the level: none while it is locked or has no best time.</summary>
    public static int StarsShown(ISettingsStore store, LevelRules level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return IsLocked(store, level.Number) || BestSeconds(store, level.Number) == 0f ? 0 : StarRule.Stars(StarPercentage(store, level));
    }
}
