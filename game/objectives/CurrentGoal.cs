// Where the player should head now: the current level's delivery point once it shows, otherwise
// the level's pick-up point while it is out. The pick-up stays in the scene after it has fired
// (only its glow goes out), so the delivery point showing is what moves the goal on. The arrow
// and the autoplay bot both follow it.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public static class CurrentGoal
{
    public static SceneObject? Of(LevelManager level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // A level's objects live under its own root, so the search stays inside it.
        if (level.CurrentLevelRoot is not { } root)
        {
            return null;
        }

        if (root.FindChild(ObjectNames.EndPoint) is { ActiveInHierarchy: true } end && end.GetComponent<GlowPoint>() is not null)
        {
            return end;
        }

        return root.FindActiveInTree(ObjectNames.GlowPoint);
    }
}
