// The player's preferences on disk, a file of their own beside the progress (never in the progress
// store, so neither can cost the other). Read through the same guarded reader as every file; one
// that cannot be read is kept aside like the store's, said in one line, and the run starts from
// the defaults. Saved whole through a temporary file renamed over the old one, so a cut-off write
// leaves the old file; a save that fails says so and costs nothing else.
using FamilyErrands.Engine.Files;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Desktop;

internal static class PreferencesFile
{
    public const string FileName = "preferences.json";

    /// <summary>A real file is a few hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public static Preferences Load(string directory, Action<string> say)
    {
        ArgumentNullException.ThrowIfNull(say);
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new Preferences();
        }

        try
        {
            return PreferencesFormat.Read(RegularFileReader.Read(path, MaxFileBytes));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var keptAs = UnreadableCopy.KeepAside(path);
            var why = LogText.Escape(e.Message);
            say(keptAs is not null
                ? $"Preferences file {path} could not be read ({why}); kept it as {keptAs} and started with the default preferences."
                : $"Preferences file {path} could not be read ({why}) nor moved aside; started with the default preferences.");
            return new Preferences();
        }
    }

    public static void Save(string directory, Preferences preferences, Action<string> say)
    {
        ArgumentNullException.ThrowIfNull(say);
        var path = Path.Combine(directory, FileName);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(PreferencesFormat.Write(preferences));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            say($"Preferences could not be saved to {path} ({LogText.Escape(e.Message)}).");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to tidy, or it cannot be: the old preferences file is untouched either way.
        }
    }
}
