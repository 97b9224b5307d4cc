// Rendered frame time of the game's own screens in the window: the real game session, the main
// menu or one level jumped to, its story dismissed, frames timed while the player stands. Each
// screen is timed whole (3D + UI) and with its UI left out, in interleaved rounds, so the UI's
// share of the frame is a ratio measured in the same run.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class LevelFrameTimes
{
    private const int SettleFrames = 60;
    private const int Rounds = 5;
    private const int FramesPerRound = 30;

    /// <summary>Reports the menu's frame, whole and without the UI.</summary>
    public static void MeasureMenu(BenchReport report)
    {
        using var fresh = FreshSession.Open("render");
        var world = fresh.World;
        using var renderer = new FrameRenderer(world, _ => { });
        world.RenderStep = renderer.Draw;
        fresh.Session.Start();
        world.Tick(GameScreens.FrameTime);
        world.Scenes.Load(SceneNames.Menu);
        GameScreens.Frames(world, 90);
        MeasureScreen(report, world, renderer, "render menu");
    }

    /// <summary>Opens a window and reports one level's frame, whole and without the UI.</summary>
    public static void MeasureOne(BenchReport report, int level)
    {
        if (!BenchWindow.Open("level bench"))
        {
            return;
        }

        try
        {
            using var fresh = FreshSession.Open("level");
            using var renderer = new FrameRenderer(fresh.World, _ => { });
            fresh.World.RenderStep = renderer.Draw;
            fresh.Session.Start();
            fresh.World.Tick(GameScreens.FrameTime);
            MeasureLevel(report, fresh.World, renderer, level);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    private static void MeasureLevel(BenchReport report, World world, FrameRenderer renderer, int level)
    {
        GameScreens.OpenStory(world, level, () => GameScreens.Frame(world));
        world.Ui.ClickByName("FinishButton");
        MeasureScreen(report, world, renderer, $"render level {level}");
    }

    private static void MeasureScreen(BenchReport report, World world, FrameRenderer renderer, string name)
    {
        GameScreens.Frames(world, SettleFrames);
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
        GameScreens.Frame(world);
        var wholeMedian = Stopwatches.Median(whole);
        var sceneMedian = Stopwatches.Median(withoutUi);
        report.Figure($"{name} whole frame", wholeMedian, "ms");
        report.Figure($"{name} 3D frame (no UI)", sceneMedian, "ms");
        report.Figure($"{name} draw calls", renderer.DrawCalls, "calls");
        report.Ratio($"{name} whole/3D frame", wholeMedian / sceneMedian);
        report.Ratio($"{name} UI share of the frame", (wholeMedian - sceneMedian) / wholeMedian);
    }

    private static void Time(World world, List<double> into)
    {
        // The first frame after switching the UI on or off pays for the change; it is not counted.
        GameScreens.Frame(world);
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            GameScreens.Frame(world);
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
