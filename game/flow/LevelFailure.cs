// Carries why the level failed from whatever failed it to the level-failed screen. It lives with
// the world rather than in the saved progress: the reason means nothing once the screen is shown.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class LevelFailure
{
    public LevelFailReason Reason { get; private set; }

    public static LevelFailure Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static _ => new LevelFailure());
    }

    /// <summary>
    /// Keeps the first reason of a level. The level-failed routine records its reason only when it
    /// is the one that decides the level, so the reason shown is the failure that ended it.
    /// </summary>
    public void Record(LevelFailReason reason)
    {
        if (Reason == LevelFailReason.None)
        {
            Reason = reason;
        }
    }

    /// <summary>A level starting again starts without a reason.</summary>
    public void Clear() => Reason = LevelFailReason.None;
}
