// Mutated --script and --config files through the real game executable: each run plays (and prints
// nothing) or is refused with one line that starts with the option, within its patience and its
// memory bound; the file's text reaches neither the console nor the trace with raw control characters.
using System.Globalization;

namespace FamilyErrands.Fuzz;

public static class InputFileFuzz
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static GameFuzzResult Run(string option, ByteMutator mutator, int cases)
    {
        ArgumentNullException.ThrowIfNull(mutator);
        var kind = option.TrimStart('-');
        var result = new GameFuzzResult(kind, $"mutated {kind} files");
        var root = Directory.CreateTempSubdirectory($"fe-fuzz-{kind}-").FullName;
        try
        {
            for (var index = 0; index < cases; index++)
            {
                var folder = Path.Combine(root, index.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(folder);
                RunCase(option, folder, mutator.Next(), result);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return result;
    }

    private static void RunCase(string option, string folder, byte[] content, GameFuzzResult result)
    {
        var file = Path.Combine(folder, "input");
        var trace = Path.Combine(folder, "trace");
        File.WriteAllBytes(file, content);
        var run = GameProcess.Run(
            ["--headless", "--level", "1", "--seconds", "4", "--data-dir", Path.Combine(folder, "data"), "--trace", trace, option, file],
            Patience,
            Program.GameMemoryBound);
        var (verdict, why) = GameRunJudge.Judge(run, [option], [option], linesAllowed: 0);
        if (verdict == GameRunVerdict.Played && File.Exists(trace) && File.ReadAllText(trace).Any(c => char.IsControl(c) && c is not '\n'))
        {
            (verdict, why) = (GameRunVerdict.Broken, "raw control characters in the trace");
        }

        result.Add(verdict, why, run, SettingsFuzz.Describe(content));
    }
}
