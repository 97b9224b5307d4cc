// Persistent keeper of first-run progress: on the first start of a fresh installation it writes
// the lock flags, allowed times and best times of all ten levels, once and for good.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class GlobalGameObject : Behaviour
{
    private static readonly float[] AllowedSeconds = [80f, 120f, 100f, 150f, 150f, 150f, 120f, 150f, 100f, 170f];

    public static GlobalGameObject? instance;

    /// <summary>The seconds a level is allowed on a fresh installation.</summary>
    public static float FirstRunSeconds(int level) => AllowedSeconds[level - 1];

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart()
    {
        var store = World.Store;
        if (!store.HasKey(ProgressKeys.FirstRunMarker))
        {
            store.SetInt(ProgressKeys.FirstRunMarker, 24179);
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                store.SetInt(ProgressKeys.Locked(level), level == 1 ? 0 : 1);
            }

            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                store.SetFloat(ProgressKeys.Time(level), AllowedSeconds[level - 1]);
            }

            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                store.SetFloat(ProgressKeys.MaxCompletedTime(level), 0f);
            }

            store.Save();
        }

        KeepAcrossLoads();
    }

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);
}
