// Finds the level controller on "ScriptManager" at the moment of use, as the objectives and the teacher do, and
// writes a debug line naming the asker when the scene has none, instead of failing silently.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

internal static class LevelControllerLookup
{
    public static LevelManager? Find(Behaviour asker)
    {
        if (asker.Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>() is { } manager)
        {
            return manager;
        }

        asker.Log.Write($"Error .. {asker.SceneObject.Name} found no level controller on {ObjectNames.ScriptManager}");
        return null;
    }
}
