// Logic + physics + navigation cost per frame of one level, headless: the real game on a fresh
// in-memory store, the level's story dismissed, frames timed first while the player stands
// (the baseline), then with the joystick held (the player walking), then, on a fresh copy of the
// level, while the autoplay bot walks her from the start to the goal along the navigation mesh.
// The bot is a tool, not part of the game: a third copy, with the same frames and inputs up to
// the bot's start, replays the stick the bot pushed frame by frame, so the game's cost of that
// walk and the bot's own cost are reported apart. Every stretch must end with the level still
// being played, or the run fails: frames of its ending or of the result screen are no frames of play.
// With a display (e.g. under xvfb-run) the level's rendered frame is timed as well.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

public sealed class LevelSuite : IBenchSuite
{
    internal const double BudgetMilliseconds = 0.25;
    private const int TimedFrames = 240;
    private const int BotWarmFrames = 5;
    // Held from every level's start it walks Mom without ending the level: pushed up and to the
    // right instead, in level 3 she knocks a passer-by down and completes it within the timed frames.
    private static readonly Vector2 Steering = new(1f, 0f);

    public string Name => "level";

    public string Description => "LEVEL (default 1): logic + physics + navigation per frame, standing vs walking, the bot apart; rendered frame with a display";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var level = arguments.Count > 0 ? int.Parse(arguments[0], CultureInfo.InvariantCulture) : 1;
        if (level < 1 || level > LevelContent.Levels.Count)
        {
            Console.Error.WriteLine($"level bench: levels are 1 to {LevelContent.Levels.Count}, got {level}.");
            return;
        }

        var world = OpenLevel(level);
        var play = new LevelInPlay(world);
        var standing = Measure(world);
        RequireInPlay(report, level, play, "the standing frames");
        world.Input.ScriptAxis = Steering;
        Frames(world, 5);
        var steering = Measure(world);
        RequireInPlay(report, level, play, "the frames walking with the joystick");

        // The bot walks from the level's start, on a level of its own, so what the walk with the
        // joystick did (a passer-by knocked down, say) cannot end the level under it.
        FamilyErrandsGame.ForgetPersistentInstances();
        var botWorld = OpenLevel(level);
        var botPlay = new LevelInPlay(botWorld);
        FamilyErrandsGame.EnableAutoplay(botWorld, _ => { });
        var sticks = new Vector2?[BotWarmFrames + TimedFrames];
        Frames(botWorld, BotWarmFrames, sticks);
        var bot = Measure(botWorld, sticks.AsMemory(BotWarmFrames));
        RequireInPlay(report, level, botPlay, "the bot's walk");
        var botEnd = PlayerPosition(botWorld);

        // The same level again, every frame as before, with the bot's stick in place of the bot.
        FamilyErrandsGame.ForgetPersistentInstances();
        var replay = OpenLevel(level);
        var replayPlay = new LevelInPlay(replay);
        var replayed = Replay(replay, sticks);
        RequireInPlay(report, level, replayPlay, "the bot's walk replayed");
        var replayDrift = Vector3.Distance(botEnd, PlayerPosition(replay));

        report.Figure($"level {level} standing frame", standing.Milliseconds, "ms");
        report.Figure($"level {level} walking frame (joystick held)", steering.Milliseconds, "ms");
        report.Figure($"level {level} walking frame (autoplay bot)", bot.Milliseconds, "ms");
        report.Figure($"level {level} walking frame (the bot's walk replayed, game only)", replayed.Milliseconds, "ms");
        report.Figure($"level {level} autoplay bot's own cost per frame", bot.Milliseconds - replayed.Milliseconds, "ms");
        report.Ratio($"level {level} bot's walk replayed/budget {BudgetMilliseconds} ms", replayed.Milliseconds / BudgetMilliseconds);
        report.Figure($"level {level} replayed walk's end from the bot's", replayDrift, "m");
        report.Ratio($"level {level} walking/standing frame", steering.Milliseconds / standing.Milliseconds);
        report.Ratio($"level {level} walking frame/budget {BudgetMilliseconds} ms", steering.Milliseconds / BudgetMilliseconds);
        report.Figure($"level {level} standing allocated per frame", standing.Bytes, "bytes");
        report.Figure($"level {level} walking allocated per frame (joystick held)", steering.Bytes, "bytes");
        report.Figure($"level {level} walking allocated per frame (autoplay bot)", bot.Bytes, "bytes");
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            LevelFrameTimes.MeasureOne(report, level);
        }
    }

    private static void RequireInPlay(BenchReport report, int level, LevelInPlay play, string stretch) =>
        report.Require(play.Holds, $"level {level} is still being played after {stretch} (it was {play.Outcome}), so they are frames of play");

    // Ten seconds in, the level's one-off work (story teardown, ads loading) is behind it.
    internal static World OpenLevel(int level)
    {
        var world = new World();
        world.UseStore(new MemorySettingsStore());
        FamilyErrandsGame.Install(world, new GameConfig { AdsEnabled = false });
        FamilyErrandsGame.Start(world);
        GameScreens.Frame(world);
        FamilyErrandsGame.JumpToLevel(world, level);
        while (!(world.Scenes.ActiveScene.Name == SceneNames.MainGame && world.Ui.ClickByName("FinishButton")))
        {
            GameScreens.Frame(world);
        }

        Frames(world, 600);
        return world;
    }

    private static Vector3 PlayerPosition(World world) =>
        world.FindOne<PlayerController>()?.PlayerBody?.Position ?? Vector3.Zero;

    // The bot sets the stick in its per-frame step, after the player has read it: the player of
    // frame i steers with what the bot left in frame i - 1.
    private static (double Milliseconds, double Bytes) Replay(World world, Vector2?[] sticks)
    {
        var frame = 0;
        void Next()
        {
            world.Input.ScriptAxis = frame == 0 ? null : sticks[frame - 1];
            frame++;
        }

        for (var i = 0; i < BotWarmFrames; i++)
        {
            Next();
            GameScreens.Frame(world);
        }

        return Measure(world, before: Next);
    }

    /// <summary>
    /// Times <paramref name="frames"/> frames and gives the median and the bytes allocated per frame;
    /// <paramref name="sticks"/> records the stick after each, <paramref name="before"/> runs untimed before each.
    /// </summary>
    internal static (double Milliseconds, double Bytes) Measure(World world, Memory<Vector2?> sticks = default, Action? before = null, int frames = TimedFrames)
    {
        // The timing array is made before counting, so the figure is the game's alone.
        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            GameScreens.Frame(world);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!sticks.IsEmpty)
            {
                sticks.Span[i] = world.Input.ScriptAxis;
            }
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (Stopwatches.Median(times), allocated / (double)frames);
    }

    private static void Frames(World world, int count, Vector2?[]? sticks = null)
    {
        for (var i = 0; i < count; i++)
        {
            GameScreens.Frame(world);
            if (sticks is not null)
            {
                sticks[i] = world.Input.ScriptAxis;
            }
        }
    }
}
