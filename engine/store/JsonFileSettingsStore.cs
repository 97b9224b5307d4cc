// The game's store on disk: one JSON file (format in SettingsFileFormat), saved whole and atomically
// (SettingsFileSaver). A file that cannot be read (broken, of a version this game does not know,
// not a regular file) is kept aside, not overwritten. Leftover temporary files of an interrupted
// save are removed at the start. In a data folder the game cannot write to (a read-only file
// system, a folder of another user) the game plays without saving and says so once.
using FamilyErrands.Engine.Files;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Store;

public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>A real file is a few kilobytes; anything this large is not one of ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly DebugLog log;
    private readonly SettingsFileSaver saver;

    private JsonFileSettingsStore(string path, DebugLog log, ISaveFileSystem files)
    {
        this.path = path;
        this.log = log;
        saver = new SettingsFileSaver(path, log, files);
    }

    public string FilePath => path;

    /// <summary>How many saves wrote the file (a save with nothing new writes nothing).</summary>
    public int FileWrites => saver.FileWrites;

    /// <summary>False in a data folder the game cannot write to: the progress then lives in memory only.</summary>
    public bool SavesProgress { get; private set; } = true;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>, creating the folder when needed; throws
    /// <see cref="IOException"/> with a message for the player when the folder cannot be made.
    /// </summary>
    public static JsonFileSettingsStore Open(string directory, DebugLog log) => Open(directory, log, DiskSaveFileSystem.Instance);

    internal static JsonFileSettingsStore Open(string directory, DebugLog log, ISaveFileSystem files)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        CreateFolder(directory);
        var store = new JsonFileSettingsStore(Path.Combine(directory, FileName), log, files);
        store.RemoveLeftoverTemporaryFiles(directory);
        store.Load();
        store.CheckWritable(directory);
        return store;
    }

    /// <summary>The per-user application-data folder the game uses when no data directory is given.</summary>
    public static string DefaultDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "FamilyErrands");

    internal static void CreateFolder(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {directory} cannot be created ({e.Message}); choose another with --data-dir.", e);
        }
    }

    protected override void Persist()
    {
        if (SavesProgress)
        {
            saver.Save(SettingsFileFormat.Write(Values));
        }
    }

    private void CheckWritable(string directory)
    {
        if (!saver.CanWrite(out var refusal))
        {
            SavesProgress = false;
            log.Write($"The data folder {directory} cannot be written ({refusal}); the game plays without saving progress.");
        }
    }

    private void Load()
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return;
        }

        try
        {
            Values = SettingsFileFormat.Read(RegularFileReader.Read(path, MaxFileBytes));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var keptAs = UnreadableCopy.KeepAside(path);
            var why = LogText.Escape(e.Message);
            log.Write(keptAs is not null
                ? $"Settings file {path} could not be read ({why}); kept it as {keptAs} and started with fresh progress."
                : $"Settings file {path} could not be read ({why}) nor moved aside; started with fresh progress.");
            Values = new SettingsValues();
        }
    }

    // Both the fixed name of earlier versions and this version's per-process names.
    private void RemoveLeftoverTemporaryFiles(string directory)
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, FileName + "*" + SettingsFileSaver.TemporarySuffix))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Leftover temporary files in {directory} could not be listed ({e.Message}).");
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
            // Removing a leftover is tidying up; a file that stays does no harm.
        }
    }
}
