// The render bench's scene at high graphics, drawn by the engine and by plain raylib calls with
// the same shaders and passes, alternating in the same run.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Bench.Suites;

internal static class HighGraphicsFrameTimes
{
    private const float FrameTime = 1f / 60f;

    public static void Measure(BenchReport report)
    {
        var layout = RenderBenchLayout.Create();
        var world = RenderSuite.CreateWorld(layout);
        using var engine = new FrameRenderer(world, _ => { }, GraphicsQuality.High);
        world.RenderStep = engine.Draw;
        world.Tick(FrameTime);
        using var raw = new RawHighScene(layout, world.FindOne<StaticBatch>()!.Parts);
        var (engineMedian, rawMedian) = RenderSuite.InterleavedFrameMedians(() => world.Tick(FrameTime), raw.Frame);
        report.Figure("render engine high frame", engineMedian, "ms");
        report.Figure("render raw raylib high frame", rawMedian, "ms");
        report.Figure("render engine high draw calls", engine.DrawCalls, "calls");
        report.Figure("render engine high allocated per frame", RenderSuite.AllocatedPerFrame(() => world.Tick(FrameTime)), "bytes");
        report.Ratio("render engine/raw high frame", engineMedian / rawMedian);
    }
}
