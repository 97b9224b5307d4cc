// Feeds hostile input to the game's real code and reports what broke: mutated settings files to
// the progress store, hostile HTTP answers to the cross-promotion client. Exit code 0 only when
// nothing crashed, nothing hung past its timeout, no link was opened for a malformed id and the
// memory stayed bounded.
//
//   dotnet run --project tools/fuzz -- [--settings N] [--http N] [--seed S]
using System.Diagnostics;
using System.Globalization;

namespace FamilyErrands.Fuzz;

public static class Program
{
    /// <summary>The runs need under 100 MB; unpacking one of the served PNG bombs alone would take 256 MB more.</summary>
    public const long MemoryBound = 200L * 1024 * 1024;

    /// <summary>What may stay in use between cases; a leak of tens of kilobytes a case passes it within a few hundred cases.</summary>
    public const long LiveBound = 16L * 1024 * 1024;

    public static int Main(string[] args)
    {
        if (!TryRead(args, out var settingsCases, out var httpCases, out var seed))
        {
            Console.Error.WriteLine("usage: fuzz [--settings N] [--http N] [--seed S] (N, S whole numbers, N >= 0)");
            return 2;
        }

        var unobserved = 0;
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Interlocked.Increment(ref unobserved);
            Console.Error.WriteLine("unobserved task failure: " + e.Exception.GetBaseException().Message);
        };

        var settings = SettingsFuzz.Run(settingsCases, seed);
        Console.WriteLine(settings.Summary());
        var http = HttpFuzz.Run(httpCases, seed);
        Console.WriteLine(http.Summary());

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var live = MemoryWatch.MaxLiveBytes;
        Console.WriteLine($"memory: peak working set {peak / (1024 * 1024)} MB (bound {MemoryBound / (1024 * 1024)} MB), "
            + $"at most {live / (1024 * 1024)} MB in use between cases (bound {LiveBound / (1024 * 1024)} MB); unobserved task failures {unobserved}");
        var passed = settings.Passed && http.Passed && unobserved == 0 && peak <= MemoryBound && live <= LiveBound;
        Console.WriteLine(passed ? "fuzz: passed" : "fuzz: FAILED");
        return passed ? 0 : 1;
    }

    private static bool TryRead(string[] args, out int settings, out int http, out int seed)
    {
        (settings, http, seed) = (400, 300, 1);
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0)
            {
                return false;
            }

            switch (args[i])
            {
                case "--settings": settings = value; break;
                case "--http": http = value; break;
                case "--seed": seed = value; break;
                default: return false;
            }
        }

        return true;
    }
}
