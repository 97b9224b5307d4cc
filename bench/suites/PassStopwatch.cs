// Times the passes of the game's frame apart (see FramePass): as each ends, what the GL was given
// is finished before the clock is read, so a pass is charged for its own raster work and not for
// the next one's. Finishing undoes the overlap of submitting and filling the game relies on, so
// frames timed this way only apportion a frame; they are never the frames the bench times whole.
// Times are kept per cycle of the shadow map's cadence, so every cycle holds one map redraw.
using System.Diagnostics;
using FamilyErrands.Desktop.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal sealed class PassStopwatch : IFramePassMarks
{
    public static readonly FramePass[] Passes = Enum.GetValues<FramePass>();

    private readonly double[] cycle = new double[Passes.Length];
    private readonly List<double>[] cycles = [.. Passes.Select(_ => new List<double>())];
    private long last;
    private int framesInCycle;

    /// <summary>Call just before the frame is drawn.</summary>
    public void BeginFrame()
    {
        FinishGl();
        last = Stopwatch.GetTimestamp();
    }

    public void Ended(FramePass pass)
    {
        FinishGl();
        var now = Stopwatch.GetTimestamp();
        cycle[(int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    /// <summary>Call just after the frame is shown: its swap is the last pass.</summary>
    public void EndFrame()
    {
        Ended(FramePass.Swap);
        if (++framesInCycle < SunShadowMap.RedrawEveryFrames)
        {
            return;
        }

        for (var i = 0; i < cycle.Length; i++)
        {
            cycles[i].Add(cycle[i] / framesInCycle);
            cycle[i] = 0;
        }

        framesInCycle = 0;
    }

    /// <summary>The median over whole cycles of <paramref name="pass"/>'s milliseconds per frame.</summary>
    public double MillisecondsPerFrame(FramePass pass) => Stopwatches.Median(cycles[(int)pass]);

    /// <summary>Forgets every cycle, and the one begun.</summary>
    public void Clear()
    {
        foreach (var times in cycles)
        {
            times.Clear();
        }

        Array.Clear(cycle);
        framesInCycle = 0;
    }

    private static void FinishGl()
    {
        Rlgl.DrawRenderBatchActive();
        SystemGl.Finish();
    }
}
