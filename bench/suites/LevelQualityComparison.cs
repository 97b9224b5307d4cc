// Each level drawn at both graphics settings in the same run: one game session, a low and a high
// renderer taking turns at the world's render step in interleaved rounds, medians compared per level.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

/// <summary>
/// Compares the cost of a whole game frame, logic and drawing together, under a low and a high
/// renderer, level by level in one session. Measure brings the world to a level through ReachLevel,
/// then Time swaps the world's render step between the two renderers and gathers samples into two
/// lists that are cleared for each level. Both renderers share the one world, so whichever was set
/// last draws the next tick. The allocation figures are taken after the loop, so they describe the
/// last level only.
/// </summary>
internal static class LevelQualityComparison
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFramesToReachLevel = 900;
    private const int SettleFrames = 60;
    private const int Rounds = 60;
    private const int FramesPerRound = 2;

    /// <summary>Reports each level's high and low median frames and their ratio, and the largest ratio.</summary>
    public static void Measure(BenchReport report)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("render-quality-bench-").FullName;
        try
        {
            // Declared inside the try, so the renderers and then the session are disposed before
            // the finally block deletes the data directory.
            using var session = GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
            var world = session.World;
            using var low = new FrameRenderer(world, _ => { }, GraphicsQuality.Low);
            using var high = new FrameRenderer(world, _ => { }, GraphicsQuality.High);
            world.RenderStep = low.Draw;
            session.Start();
            world.Tick(FrameTime);
            var largest = (Level: 0, Ratio: 0.0);
            var lowTimes = new List<double>();
            var highTimes = new List<double>();
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                ReachLevel(world, level, low, high);
                lowTimes.Clear();
                highTimes.Clear();
                // 60 rounds of 2 frames give 120 samples per setting; the short turns spread a
                // slow spell of the machine over both lists.
                for (var round = 0; round < Rounds; round++)
                {
                    Time(world, low, FramesPerRound, lowTimes);
                    Time(world, high, FramesPerRound, highTimes);
                }

                var lowMedian = Median(lowTimes);
                var highMedian = Median(highTimes);
                report.Figure($"render level {level} low frame", lowMedian, "ms");
                report.Figure($"render level {level} high frame", highMedian, "ms");
                report.Ratio($"render level {level} high/low frame", highMedian / lowMedian);
                // Strictly greater, so on a tie the earlier level keeps its place.
                if (highMedian / lowMedian > largest.Ratio)
                {
                    largest = (level, highMedian / lowMedian);
                }
            }

            report.Ratio($"render largest high/low frame (level {largest.Level})", largest.Ratio);
            report.Figure("render level low allocated per frame", AllocatedPerFrame(world, low), "bytes");
            report.Figure("render level high allocated per frame", AllocatedPerFrame(world, high), "bytes");
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    // Both renderers draw while the level loads and settles, so each has uploaded its meshes before timing.
    private static void ReachLevel(World world, int level, FrameRenderer low, FrameRenderer high)
    {
        FamilyErrandsGame.JumpToLevel(world, level);
        var frames = 0;
        // The click is tried only once the main game scene is active, and the first that returns
        // true ends the loop; the cap bounds the wait at 900 ticks, 15 seconds of game time.
        while (frames++ < MaxFramesToReachLevel && !(world.Scenes.ActiveScene.Name == SceneNames.MainGame && world.Ui.ClickByName("FinishButton")))
        {
            Frame(world);
        }

        for (var i = 0; i < SettleFrames; i++)
        {
            world.RenderStep = i % 2 == 0 ? low.Draw : high.Draw;
            Frame(world);
        }
    }

    private static void Time(World world, FrameRenderer renderer, int count, List<double> into)
    {
        world.RenderStep = renderer.Draw;
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double AllocatedPerFrame(World world, FrameRenderer renderer)
    {
        const int Frames = 100;
        world.RenderStep = renderer.Draw;
        // One uncounted frame first, so what the switch of renderer allocates stays out of the
        // figure.
        Frame(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            Frame(world);
        }

        // The cast keeps fractions: 250 bytes over 100 frames gives 2.5, not 2.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one value. An even count yields the
    /// upper middle one: index 60 of 120.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static void Frame(World world)
    {
        world.Input.BeginFrame();
        world.Tick(FrameTime);
    }
}
