// The bot playing one level of a started game, reached as a player reaches it: the level unlocked
// and jumped to, then frames of a sixtieth of a second until the bot says how the level ended or
// the game has run for the time given; a watcher may look at the world after every frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Support;

public static class BotRun
{
    /// <summary>The bot's last line ("level N complete ..."), or null when the game ran <paramref name="mostSeconds"/> without one.</summary>
    public static string? Level(TestWorld test, int level, float mostSeconds, Action<World>? afterEachFrame = null)
    {
        test.Store.SetInt(ProgressKeys.Locked(level), 0);
        FamilyErrandsGame.JumpToLevel(test.World, level);
        string? result = null;
        FamilyErrandsGame.EnableAutoplay(test.World, line => result = line);
        while (result is null && test.World.Time.UnscaledTime < mostSeconds)
        {
            test.Frames(1, 1f / 60f);
            afterEachFrame?.Invoke(test.World);
        }

        return result;
    }
}
