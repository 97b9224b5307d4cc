// The game's store on disk: one JSON file (format in SettingsFileFormat). Saving writes a temporary
// file, flushes it to disk and renames it over the old one, so a crash mid-save leaves either the
// old or the new file, never half of one. A file that cannot be read is kept aside, not overwritten.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Store;

public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    private readonly string path;
    private readonly DebugLog log;

    private JsonFileSettingsStore(string path, DebugLog log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>, creating the folder when needed; throws
    /// <see cref="IOException"/> with a message for the player when the folder cannot be made.
    /// </summary>
    public static JsonFileSettingsStore Open(string directory, DebugLog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {directory} cannot be created ({e.Message}); choose another with --data-dir.", e);
        }

        var store = new JsonFileSettingsStore(Path.Combine(directory, FileName), log);
        store.Load();
        return store;
    }

    /// <summary>The per-user application-data folder the game uses when no data directory is given.</summary>
    public static string DefaultDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "FamilyErrands");

    // A failed save (full disk, folder made read-only) must not end the game: the progress stays in
    // memory, one line says why, and the next save tries again with everything written so far.
    protected override void Persist()
    {
        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(SettingsFileFormat.Write(Values));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Progress could not be saved to {path} ({e.Message}); it is kept and saved again at the next save.");
        }
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            Values = SettingsFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var keptAs = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            var kept = TryKeepAside(keptAs);
            log.Write(kept
                ? $"Settings file {path} could not be read ({e.Message}); kept it as {keptAs} and started with fresh progress."
                : $"Settings file {path} could not be read ({e.Message}) nor moved aside; started with fresh progress.");
            Values = new SettingsValues();
        }
    }

    private bool TryKeepAside(string keptAs)
    {
        try
        {
            File.Move(path, keptAs, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
