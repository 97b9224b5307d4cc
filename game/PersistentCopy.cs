// The one-copy rule of the persistent objects: the first copy keeps its object across scene loads
// and takes the class-wide slot; a copy brought in by entering the first scene again removes its
// own object before any further step of it runs.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game;

public static class PersistentCopy
{
    /// <summary>Call from the created step; false when <paramref name="candidate"/> was a second copy and is gone.</summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (instance is { IsDestroyed: false })
        {
            candidate.DestroyImmediate(candidate.SceneObject);
            return false;
        }

        candidate.KeepAcrossLoads();
        instance = candidate;
        return true;
    }

    /// <summary>Call from the destroyed step: clears the slot only when <paramref name="leaving"/> holds it.</summary>
    public static void Release<T>(ref T? instance, T leaving)
        where T : Behaviour
    {
        if (instance == leaving)
        {
            instance = null;
        }
    }
}
