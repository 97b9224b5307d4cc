// Persistent keeper of first-run progress. Every start gives each progress key the store lacks its
// first-run value and leaves every key the store has as it is: a fresh installation gets them all,
// and a save made before levels were added gets only the new levels' keys (locked, with their
// allowed times), so an update keeps the player's progress.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Game.Flow;

public sealed class GlobalGameObject : Behaviour
{
    private const int FirstRunMarkerValue = 24179;

    private static readonly float[] AllowedSeconds = [80f, 120f, 100f, 150f, 150f, 150f, 120f, 150f, 100f, 170f];

    public static GlobalGameObject? instance;

    /// <summary>The seconds a level is allowed on a fresh installation.</summary>
    public static float FirstRunSeconds(int level) => AllowedSeconds[level - 1];

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart()
    {
        if (FillMissingProgress(World.Store))
        {
            World.Store.Save();
        }

        KeepAcrossLoads();
    }

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    // In the first-run order: the marker, every lock, every allowed time, every best time.
    private static bool FillMissingProgress(ISettingsStore store)
    {
        var filled = FillInt(store, ProgressKeys.FirstRunMarker, FirstRunMarkerValue);
        for (var level = 1; level <= ProgressKeys.LevelCount; level++)
        {
            filled |= FillInt(store, ProgressKeys.Locked(level), level == 1 ? 0 : 1);
        }

        for (var level = 1; level <= ProgressKeys.LevelCount; level++)
        {
            filled |= FillFloat(store, ProgressKeys.Time(level), FirstRunSeconds(level));
        }

        for (var level = 1; level <= ProgressKeys.LevelCount; level++)
        {
            filled |= FillFloat(store, ProgressKeys.MaxCompletedTime(level), 0f);
        }

        return filled;
    }

    private static bool FillInt(ISettingsStore store, string key, int value)
    {
        if (store.HasKey(key))
        {
            return false;
        }

        store.SetInt(key, value);
        return true;
    }

    private static bool FillFloat(ISettingsStore store, string key, float value)
    {
        if (store.HasKey(key))
        {
            return false;
        }

        store.SetFloat(key, value);
        return true;
    }
}
