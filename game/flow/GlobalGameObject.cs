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

    public static GlobalGameObject? instance;

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart()
    {
        if (FillMissingProgress(World.Store, LevelTable.Of(World)))
        {
            World.Store.Save();
        }

        KeepAcrossLoads();
    }

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    // In the first-run order: the marker, every lock, every allowed time, every best time.
    private static bool FillMissingProgress(ISettingsStore store, LevelTable levels)
    {
        var filled = FillInt(store, ProgressKeys.FirstRunMarker, FirstRunMarkerValue);
        foreach (var level in levels.Levels)
        {
            filled |= FillInt(store, ProgressKeys.Locked(level.Number), level.Number == 1 ? 0 : 1);
        }

        foreach (var level in levels.Levels)
        {
            filled |= FillFloat(store, ProgressKeys.Time(level.Number), level.AllowedSeconds);
        }

        foreach (var level in levels.Levels)
        {
            filled |= FillFloat(store, ProgressKeys.MaxCompletedTime(level.Number), 0f);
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
