// Mutated settings files through the real store: each opens without a crash and within a few
// seconds, and either reads silently (and then saves a file that reads back the same) or is kept
// aside byte for byte with exactly one line while the game starts fresh.
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Fuzz;

/// <summary>
/// Puts each mutated settings file in a case folder of its own, opens it through the real store and
/// counts how that went. Run loops over the cases, RunCase puts a time limit on one and sorts its
/// ending, and Check decides whether the store kept its rules. The case folders share one temporary
/// root, deleted when the loop ends or throws.
/// </summary>
public static class SettingsFuzz
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static SettingsFuzzResult Run(int cases, int seed)
    {
        var result = new SettingsFuzzResult();
        var mutator = SettingsMutator.Create(new Random(seed));
        var root = Directory.CreateTempSubdirectory("fe-fuzz-settings-").FullName;
        try
        {
            for (var index = 0; index < cases; index++)
            {
                var folder = Path.Combine(root, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Directory.CreateDirectory(folder);
                RunCase(folder, mutator.Next(), result);
                result.Cases++;
                // Samples memory at index 49, 99 and so on, so a run of fewer than 50 cases takes
                // no sample here.
                MemoryWatch.AfterCase(index);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return result;
    }

    private static void RunCase(string folder, byte[] content, SettingsFuzzResult result)
    {
        File.WriteAllBytes(Path.Combine(folder, JsonFileSettingsStore.FileName), content);
        // A task of its own lets the wait below give up after Patience; giving up does not stop
        // the task.
        var opening = Task.Run(() => Check(folder, content));
        try
        {
            if (!opening.Wait(Patience))
            {
                result.Hangs++;
                Console.Error.WriteLine($"settings hang: {Describe(content)}");
                return;
            }
        }
        catch (AggregateException failure)
        {
            // Wait wraps what Check threw in an AggregateException, so the base exception is the
            // one that tells the cause.
            result.Crashes++;
            Console.Error.WriteLine($"settings crash: {failure.GetBaseException().GetType().Name}: {failure.GetBaseException().Message} for {Describe(content)}");
            return;
        }

        switch (opening.Result)
        {
            case Outcome.Read: result.Read++; break;
            case Outcome.KeptAside: result.KeptAside++; break;
            default:
                result.Broken++;
                Console.Error.WriteLine($"settings broken promise: {Describe(content)}");
                break;
        }
    }

    private static Outcome Check(string folder, byte[] content)
    {
        var (store, lines) = Open(folder);
        var kept = Directory.GetFiles(folder, "*.unreadable-*");
        if (lines.Count == 0 && kept.Length == 0)
        {
            var path = Path.Combine(folder, JsonFileSettingsStore.FileName);
            // The mutated input may be laid out differently from what the store writes, so two
            // saves are compared with each other, not with the input.
            store.Save();
            var saved = File.ReadAllBytes(path);
            var (reopened, linesAfterSave) = Open(folder);
            reopened.Save();
            return linesAfterSave.Count == 0 && reopened.Count == store.Count && saved.AsSpan().SequenceEqual(File.ReadAllBytes(path)) ? Outcome.Read : Outcome.Broken;
        }

        // A line without a copy, or a copy without a line, also ends up here and counts as Broken.
        var keptWhole = lines.Count == 1 && kept.Length == 1 && File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(content);
        return keptWhole && store.Count == 0 && !File.Exists(Path.Combine(folder, JsonFileSettingsStore.FileName)) ? Outcome.KeptAside : Outcome.Broken;
    }

    /// <summary>
    /// Each call has its own log and sink, so the lines of a second opening hold none from the
    /// first.
    /// </summary>
    private static (JsonFileSettingsStore Store, IReadOnlyList<string> Lines) Open(string folder)
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        return (JsonFileSettingsStore.Open(folder, log), sink.Lines);
    }

    /// <summary>
    /// Cutting at 120 bytes can split a character; the decoder then puts in a replacement character
    /// instead of throwing.
    /// </summary>
    public static string Describe(byte[] content) =>
        LogText.Escape(System.Text.Encoding.UTF8.GetString(content.AsSpan(0, Math.Min(content.Length, 120))));

    private enum Outcome
    {
        Read,
        KeptAside,
        Broken,
    }
}
