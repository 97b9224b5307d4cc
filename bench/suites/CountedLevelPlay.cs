// A level player with the managed bytes its own frames allocate counted, so a window frame's
// allocation with the bot playing can be told apart: the bot's own per-frame work, or the game's.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal sealed class CountedLevelPlay(ILevelPlay play) : ILevelPlay
{
    /// <summary>Bytes this thread allocated inside the player's frames so far.</summary>
    public long AllocatedBytes { get; private set; }

    public float StorySeconds => play.StorySeconds;

    public void Begin() => play.Begin();

    public void Play(World world, LevelManager level, PlayerController player)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        play.Play(world, level, player);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public string? Afterword(int level) => play.Afterword(level);
}
