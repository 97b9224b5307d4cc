// Rendered frame time of the game's own screens in the window: the real game session, the main
// menu and then each level jumped to in turn, its story dismissed, frames timed while the player
// stands. Each screen is timed whole (3D + UI) and with its UI left out, in interleaved rounds,
// so the UI's share of the frame is a ratio measured in the same run.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class LevelFrameTimes
{
    private const float FrameTime = 1f / 60f;
    private const int SettleFrames = 60;
    private const int Rounds = 5;
    private const int FramesPerRound = 30;

    /// <summary>Reports the menu's and each level's frame, whole and without the UI, and the worst ratio of the two.</summary>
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
            world.Scenes.Load(SceneNames.Menu);
            Frames(world, 90);
            MeasureScreen(report, world, renderer, "render menu");
            var worst = (Level: 0, Ratio: 0.0);
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                var ratio = MeasureLevel(report, world, renderer, level);
                worst = ratio > worst.Ratio ? (level, ratio) : worst;
            }

            report.Ratio($"render worst level whole/3D frame (level {worst.Level})", worst.Ratio);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>Opens a window and reports one level's frame, whole and without the UI.</summary>
    public static void MeasureOne(BenchReport report, int level)
    {
        if (!BenchWindow.Open("level bench"))
        {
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
            MeasureLevel(report, session.World, renderer, level);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static double MeasureLevel(BenchReport report, World world, FrameRenderer renderer, int level)
    {
        GameScreens.OpenStory(world, level, () => Frame(world));
        world.Ui.ClickByName("FinishButton");
        return MeasureScreen(report, world, renderer, $"render level {level}");
    }

    private static double MeasureScreen(BenchReport report, World world, FrameRenderer renderer, string name)
    {
        Frames(world, SettleFrames);
        var whole = new List<double>();
        var withoutUi = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            renderer.UiShown = true;
            Time(world, whole);
            renderer.UiShown = false;
            Time(world, withoutUi);
        }

        renderer.UiShown = true;
        Frame(world);
        var wholeMedian = Median(whole);
        var sceneMedian = Median(withoutUi);
        report.Figure($"{name} whole frame", wholeMedian, "ms");
        report.Figure($"{name} 3D frame (no UI)", sceneMedian, "ms");
        report.Figure($"{name} draw calls", renderer.DrawCalls, "calls");
        report.Ratio($"{name} whole/3D frame", wholeMedian / sceneMedian);
        report.Ratio($"{name} UI share of the frame", (wholeMedian - sceneMedian) / wholeMedian);
        return wholeMedian / sceneMedian;
    }

    private static void Time(World world, List<double> into)
    {
        // The first frame after switching the UI on or off pays for the change; it is not counted.
        Frame(world);
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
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
