// Median rendered frame time of each of the game's levels in the window: the real game session,
// each level jumped to in turn, its story dismissed, then frames timed while the player stands.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class LevelFrameTimes
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFramesToReachLevel = 900;
    private const int SettleFrames = 60;
    private const int TimedFrames = 120;

    /// <summary>Reports each level's median frame and the slowest of them.</summary>
    public static void Measure(BenchReport report)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("render-bench-").FullName;
        try
        {
            using var session = GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
            var world = session.World;
            using var renderer = new FrameRenderer(world, _ => { });
            world.RenderStep = renderer.Draw;
            session.Start();
            world.Tick(FrameTime);
            var slowest = (Level: 0, Milliseconds: 0.0);
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                var median = MeasureLevel(world, level);
                report.Figure($"render level {level} frame", median, "ms");
                if (median > slowest.Milliseconds)
                {
                    slowest = (level, median);
                }
            }

            report.Figure($"render busiest level frame (level {slowest.Level})", slowest.Milliseconds, "ms");
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>Opens a window and reports the median rendered frame of one level.</summary>
    public static void MeasureOne(BenchReport report, int level)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(1280, 720, DesktopHost.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("level bench: no window could be opened; run it under xvfb-run for the rendered frame.");
            return;
        }

        var dataDirectory = Directory.CreateTempSubdirectory("level-bench-").FullName;
        try
        {
            using var session = GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
            using var renderer = new FrameRenderer(session.World, _ => { });
            session.World.RenderStep = renderer.Draw;
            session.Start();
            session.World.Tick(FrameTime);
            report.Figure($"render level {level} frame", MeasureLevel(session.World, level), "ms");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static double MeasureLevel(World world, int level)
    {
        FamilyErrandsGame.JumpToLevel(world, level);
        var frames = 0;
        while (frames++ < MaxFramesToReachLevel && !(world.Scenes.ActiveScene.Name == SceneNames.MainGame && world.Ui.ClickByName("FinishButton")))
        {
            Frame(world);
        }

        for (var i = 0; i < SettleFrames; i++)
        {
            Frame(world);
        }

        var times = new double[TimedFrames];
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[TimedFrames / 2];
    }

    private static void Frame(World world)
    {
        world.Input.BeginFrame();
        world.Tick(FrameTime);
    }
}
