// Times one stretch of a frame from inside the world: started and stopped by the code around the
// stretch, read as seconds per frame since the last reading. Lets the bench take the routines'
// share of a busy frame without subtracting two whole frames that differ by less than their noise.
using System.Diagnostics;

namespace FamilyErrands.Bench.Suites;

internal sealed class PassClock
{
    private long started;
    private long elapsed;
    private int frames;

    public void Start() => started = Stopwatch.GetTimestamp();

    public void Stop()
    {
        elapsed += Stopwatch.GetTimestamp() - started;
        frames++;
    }

    /// <summary>Seconds per timed stretch since the last reading; starts the next reading afresh.</summary>
    public double TakeReading()
    {
        var seconds = frames == 0 ? 0 : elapsed / (double)Stopwatch.Frequency / frames;
        (elapsed, frames) = (0, 0);
        return seconds;
    }
}
