// The bot playing one level of a started game, reached as a player reaches it: the level unlocked
// and jumped to, then frames of a sixtieth of a second until the bot says how the level ended (or,
// for the human-like player, is done reporting) or the game has run for the time given; a watcher
// may look at the world after every frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Support;

public static class BotRun
{
    /// <summary>The bot's last line ("level N complete ..."), or null when the game ran <paramref name="mostSeconds"/> without one.</summary>
    public static string? Level(TestWorld test, int level, float mostSeconds, Action<World>? afterEachFrame = null)
    {
        string? result = null;
        var bot = Start(test, level, line => result = line, AutoplayPlayer.RouteBot, 0);
        while (result is null && !bot.IsFinished && test.World.Time.UnscaledTime < mostSeconds)
        {
            test.Frames(1, 1f / 60f);
            afterEachFrame?.Invoke(test.World);
        }

        return result;
    }

    /// <summary>Every line the human-like player with <paramref name="seed"/> reports for the level: its result, then its stuck seconds.</summary>
    public static List<string> Person(TestWorld test, int level, int seed, float mostSeconds)
    {
        var lines = new List<string>();
        var bot = Start(test, level, lines.Add, AutoplayPlayer.Person, seed);
        while (!bot.IsFinished && test.World.Time.UnscaledTime < mostSeconds)
        {
            test.Frames(1, 1f / 60f);
        }

        return lines;
    }

    /// <summary>Level <paramref name="level"/> unlocked and jumped to, with <paramref name="player"/> playing it.</summary>
    public static AutoplayBot Start(TestWorld test, int level, Action<string> report, AutoplayPlayer player, int seed)
    {
        test.Store.SetInt(ProgressKeys.Locked(level), 0);
        FamilyErrandsGame.JumpToLevel(test.World, level);
        return FamilyErrandsGame.EnableAutoplay(test.World, report, AutoplayRun.CurrentLevel, player, seed);
    }
}
