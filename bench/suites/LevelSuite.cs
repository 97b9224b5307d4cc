// Logic + physics + navigation cost per frame of one level, headless: the real game on a fresh
// in-memory store, the level's story dismissed, frames timed first while the player stands
// (the baseline), then with the joystick held (the player walking), then while the autoplay bot
// walks her to the goal along the navigation mesh.
// With a display (e.g. under xvfb-run) the level's rendered frame is timed as well.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

public sealed class LevelSuite : IBenchSuite
{
    private const double BudgetMilliseconds = 0.25;
    private const float FrameTime = 1f / 60f;
    private const int TimedFrames = 240;

    public string Name => "level";

    public string Description => "LEVEL (default 1): logic + physics + navigation per frame, standing vs walking; rendered frame with a display";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var level = arguments.Count > 0 ? int.Parse(arguments[0], CultureInfo.InvariantCulture) : 1;
        if (level is < 1 or > ProgressKeys.LevelCount)
        {
            Console.Error.WriteLine($"level bench: levels are 1 to {ProgressKeys.LevelCount}, got {level}.");
            return;
        }

        var world = new World();
        world.UseStore(new MemorySettingsStore());
        FamilyErrandsGame.Install(world, new GameConfig { AdsEnabled = false });
        FamilyErrandsGame.Start(world);
        Frame(world);
        FamilyErrandsGame.JumpToLevel(world, level);
        while (!(world.Scenes.ActiveScene.Name == SceneNames.MainGame && world.Ui.ClickByName("FinishButton")))
        {
            Frame(world);
        }

        // Ten seconds in, the level's one-off work (story teardown, ads loading) is behind it.
        Frames(world, 600);
        var standing = Measure(world);
        world.Input.ScriptAxis = new Vector2(0.3f, 1f);
        Frames(world, 5);
        var steering = Measure(world);
        world.Input.ScriptAxis = null;
        FamilyErrandsGame.EnableAutoplay(world, _ => { });
        Frames(world, 5);
        var bot = Measure(world);

        report.Figure($"level {level} standing frame", standing.Milliseconds, "ms");
        report.Figure($"level {level} walking frame (joystick held)", steering.Milliseconds, "ms");
        report.Figure($"level {level} walking frame (autoplay bot)", bot.Milliseconds, "ms");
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

    private static (double Milliseconds, double Bytes) Measure(World world)
    {
        // The timing array is made before counting, so the figure is the game's alone.
        var times = new double[TimedFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return (times[TimedFrames / 2], allocated / (double)TimedFrames);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(world);
        }
    }

    private static void Frame(World world)
    {
        world.Input.BeginFrame();
        world.Tick(FrameTime);
    }
}
