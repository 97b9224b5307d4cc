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
    /// Keeps the first reason of a level: every failure routine waits the same time before its fade,
    /// so the first one started is the one that reaches the screen.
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
