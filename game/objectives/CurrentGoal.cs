// Where the player should head now: the level's pick-up point while it is out, otherwise the
// current level's delivery point once it shows. The arrow and the autoplay bot both follow it.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public static class CurrentGoal
{
    public const string PickUpName = "GlowPoint";

    public static SceneObject? Of(LevelManager level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // A level's objects live under its own root, so the search stays inside it.
        if (level.CurrentLevelRoot is not { } root)
        {
            return null;
        }

        if (root.FindActiveInTree(PickUpName) is { } pickUp)
        {
            return pickUp;
        }

        return root.FindChild("EndPoint") is { ActiveInHierarchy: true } end && end.GetComponent<GlowPoint>() is not null ? end : null;
    }
}
