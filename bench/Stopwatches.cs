// Timing helpers: run a body many times in samples and take the median, after a warm-up.
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace FamilyErrands.Bench;

public static class Stopwatches
{
    /// <summary>Median seconds per call of <paramref name="body"/> over <paramref name="samples"/> samples of <paramref name="callsPerSample"/> calls.</summary>
    public static double MedianSeconds(Action body, int samples, int callsPerSample, int warmupCalls = 50)
    {
        ArgumentNullException.ThrowIfNull(body);
        return InterleavedMedianSeconds([body], samples, callsPerSample, warmupCalls)[0];
    }

    /// <summary>
    /// Median seconds per call of each body, the bodies taking turns sample by sample so that a
    /// slow patch of the machine weighs on all of them alike.
    /// </summary>
    public static double[] InterleavedMedianSeconds(IReadOnlyList<Action> bodies, int samples, int callsPerSample, int warmupCalls = 50)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        var times = new double[bodies.Count][];
        for (var b = 0; b < bodies.Count; b++)
        {
            times[b] = new double[samples];
            for (var i = 0; i < warmupCalls; i++)
            {
                bodies[b]();
            }
        }

        for (var s = 0; s < samples; s++)
        {
            for (var b = 0; b < bodies.Count; b++)
            {
                var body = bodies[b];
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < callsPerSample; i++)
                {
                    body();
                }

                times[b][s] = Stopwatch.GetElapsedTime(start).TotalSeconds / callsPerSample;
            }
        }

        var medians = new double[bodies.Count];
        for (var b = 0; b < bodies.Count; b++)
        {
            Array.Sort(times[b]);
            medians[b] = times[b][samples / 2];
        }

        return medians;
    }

    /// <summary>The median of <paramref name="values"/>, which it sorts.</summary>
    public static double Median(List<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        return Median(CollectionsMarshal.AsSpan(values));
    }

    /// <summary>The median of <paramref name="values"/>, which it sorts in place.</summary>
    public static double Median(Span<double> values)
    {
        values.Sort();
        return values[values.Length / 2];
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
