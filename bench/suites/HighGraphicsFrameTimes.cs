// The render bench's scene at high graphics, drawn by the engine and by plain raylib calls with
// the same shaders and passes, alternating in the same run.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Bench.Suites;

internal static class HighGraphicsFrameTimes
{
    private const int Rounds = 5;
    private const int FramesPerRound = 120;
    private const int WarmupFrames = 60;
    private const float FrameTime = 1f / 60f;

    public static void Measure(BenchReport report)
    {
        var layout = RenderBenchLayout.Create();
        var world = RenderSuite.CreateWorld(layout);
        using var engine = new FrameRenderer(world, _ => { }, GraphicsQuality.High);
        world.RenderStep = engine.Draw;
        world.Tick(FrameTime);
        using var raw = new RawHighScene(layout, world.FindOne<StaticBatch>()!.Parts);
        var engineTimes = new List<double>();
        var rawTimes = new List<double>();
        Time(() => world.Tick(FrameTime), WarmupFrames, null);
        Time(raw.Frame, WarmupFrames, null);
        for (var round = 0; round < Rounds; round++)
        {
            Time(() => world.Tick(FrameTime), FramesPerRound, engineTimes);
            Time(raw.Frame, FramesPerRound, rawTimes);
        }

        engineTimes.Sort();
        rawTimes.Sort();
        var engineMedian = engineTimes[engineTimes.Count / 2];
        var rawMedian = rawTimes[rawTimes.Count / 2];
        report.Figure("render engine high frame", engineMedian, "ms");
        report.Figure("render raw raylib high frame", rawMedian, "ms");
        report.Figure("render engine high draw calls", engine.DrawCalls, "calls");
        report.Figure("render engine high allocated per frame", RenderSuite.AllocatedPerFrame(() => world.Tick(FrameTime)), "bytes");
        report.Ratio("render engine/raw high frame", engineMedian / rawMedian);
    }

    private static void Time(Action frame, int count, List<double>? into)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
