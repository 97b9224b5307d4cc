// Timing helpers: run a body many times in samples and take the median, after a warm-up.
using System.Diagnostics;

namespace FamilyErrands.Bench;

public static class Stopwatches
{
    /// <summary>Median seconds per call of <paramref name="body"/> over <paramref name="samples"/> samples of <paramref name="callsPerSample"/> calls.</summary>
    public static double MedianSeconds(Action body, int samples, int callsPerSample, int warmupCalls = 50)
    {
        ArgumentNullException.ThrowIfNull(body);
        for (var i = 0; i < warmupCalls; i++)
        {
            body();
        }

        var times = new double[samples];
        for (var s = 0; s < samples; s++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < callsPerSample; i++)
            {
                body();
            }

            times[s] = Stopwatch.GetElapsedTime(start).TotalSeconds / callsPerSample;
        }

        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Runs <paramref name="body"/> for <paramref name="seconds"/>, long enough for the runtime to finish optimising it.</summary>
    public static void WarmUp(Action body, double seconds)
    {
        ArgumentNullException.ThrowIfNull(body);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            body();
        }
    }

    /// <summary>Managed bytes this thread allocates per call of <paramref name="body"/>, after a warm-up.</summary>
    public static double AllocatedBytesPerCall(Action body, int calls)
    {
        ArgumentNullException.ThrowIfNull(body);
        body();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
        {
            body();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
