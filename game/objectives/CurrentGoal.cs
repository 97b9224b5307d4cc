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
        if (level.CurrentLevel < 1 || level.CurrentLevel > level.Level.Length)
        {
            return null;
        }

        // A level's objects live under its own root, so the search stays inside it.
        var root = level.Level[level.CurrentLevel - 1];
        if (root.FindActiveInTree(PickUpName) is { } pickUp)
        {
            return pickUp;
        }

        return root.FindChild("EndPoint") is { ActiveInHierarchy: true } end && end.GetComponent<GlowPoint>() is not null ? end : null;
    }
}
