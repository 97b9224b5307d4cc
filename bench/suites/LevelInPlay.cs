// Whether a level is still being played: not completed, not failed, its scene still showing. A
// stretch of frames timed after the level ended would time its ending or the result screen and
// pass for a frame of play; level 3, for one, ends as soon as Mom knocks a passer-by down.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal sealed class LevelInPlay
{
    private readonly World world;
    private bool completed;

    public LevelInPlay(World world)
    {
        this.world = world;
        var level = world.FindOne<LevelManager>() ?? throw new InvalidOperationException("no level is being played");
        level.LevelCompleted += () => completed = true;
    }

    public bool Holds => Outcome is null;

    /// <summary>How the level ended, or null while it is still being played.</summary>
    public string? Outcome =>
        completed ? "completed"
        : LevelFailure.Of(world).Reason is not LevelFailReason.None and var reason ? $"failed ({reason})"
        : world.Scenes.ActiveScene.Name != SceneNames.MainGame ? $"left for {world.Scenes.ActiveScene.Name}"
        : null;
}
