// Feeds hostile input to the game's real code and reports what broke: mutated settings files to
// the progress store, hostile HTTP answers to the cross-promotion client, and, through the real
// game executable, mutated --script and --config files and hostile paths for the files the game
// reads and writes. Exit code 0 only when nothing crashed, nothing hung past its timeout, no link
// was opened for a malformed id, every refusal was one line naming its option and the memory
// stayed bounded.
//
//   dotnet run --project tools/fuzz -- [--settings N] [--http N] [--script N] [--config N] [--paths N] [--seed S]
using System.Diagnostics;
using System.Globalization;

namespace FamilyErrands.Fuzz;

public static class Program
{
    /// <summary>The runs need under 100 MB; unpacking one of the served PNG bombs alone would take 256 MB more.</summary>
    public const long MemoryBound = 200L * 1024 * 1024;

    /// <summary>What may stay in use between cases; a leak of tens of kilobytes a case passes it within a few hundred cases.</summary>
    public const long LiveBound = 16L * 1024 * 1024;

    /// <summary>A game process playing a level holds about 90 MB; reading a hostile file whole would take far more.</summary>
    public const long GameMemoryBound = 150L * 1024 * 1024;

    public static int Main(string[] args)
    {
        if (!TryRead(args, out var counts, out var seed))
        {
            Console.Error.WriteLine("usage: fuzz [--settings N] [--http N] [--script N] [--config N] [--paths N] [--seed S] (N, S whole numbers, N >= 0)");
            return 2;
        }

        var unobserved = 0;
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Interlocked.Increment(ref unobserved);
            Console.Error.WriteLine("unobserved task failure: " + e.Exception.GetBaseException().Message);
        };

        var settings = SettingsFuzz.Run(counts["--settings"], seed);
        Console.WriteLine(settings.Summary());
        var http = HttpFuzz.Run(counts["--http"], seed);
        Console.WriteLine(http.Summary());
        GameFuzzResult[] games =
        [
            InputFileFuzz.Run("--script", new ByteMutator(new Random(seed), FuzzInputs.Script, FuzzInputs.ScriptTokens), counts["--script"]),
            InputFileFuzz.Run("--config", new ByteMutator(new Random(seed), FuzzInputs.Config, FuzzInputs.ConfigTokens), counts["--config"]),
            PathFuzz.Run(counts["--paths"], seed),
        ];
        foreach (var game in games)
        {
            Console.WriteLine(game.Summary());
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var live = MemoryWatch.MaxLiveBytes;
        Console.WriteLine($"memory: peak working set {peak / (1024 * 1024)} MB (bound {MemoryBound / (1024 * 1024)} MB), "
            + $"at most {live / (1024 * 1024)} MB in use between cases (bound {LiveBound / (1024 * 1024)} MB); unobserved task failures {unobserved}");
        var passed = settings.Passed && http.Passed && games.All(game => game.Passed) && unobserved == 0 && peak <= MemoryBound && live <= LiveBound;
        Console.WriteLine(passed ? "fuzz: passed" : "fuzz: FAILED");
        return passed ? 0 : 1;
    }

    private static bool TryRead(string[] args, out Dictionary<string, int> counts, out int seed)
    {
        counts = new Dictionary<string, int> { ["--settings"] = 400, ["--http"] = 300, ["--script"] = 200, ["--config"] = 200, ["--paths"] = 60 };
        seed = 1;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0)
            {
                return false;
            }

            if (args[i] == "--seed")
            {
                seed = value;
            }
            else if (counts.ContainsKey(args[i]))
            {
                counts[args[i]] = value;
            }
            else
            {
                return false;
            }
        }

        return true;
    }
}
