// The game's store on disk: one JSON file (format in SettingsFileFormat). Saving writes a temporary
// file under a name no other process uses, flushes it to disk and renames it over the old one, so a
// crash or a power cut mid-save leaves either the old or the new file, never half of one. A file
// that cannot be read (broken, of a version this game does not know, not a regular file) is kept
// aside, not overwritten. Leftover temporary files of an interrupted save are removed at the start.
// A save with nothing new since the last one this store wrote, its file still as it left it, writes
// nothing: the same bytes again would only cost a flush to disk (most of all on the way out).
using System.Globalization;
using FamilyErrands.Engine.Files;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Store;

public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>A real file is a few kilobytes; anything this large is not one of ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string TemporarySuffix = ".tmp";

    private readonly string path;
    private readonly DebugLog log;
    private byte[]? lastWritten;
    private (long Length, DateTime WrittenAt) lastWrittenStamp;

    private JsonFileSettingsStore(string path, DebugLog log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>How many saves wrote the file (a save with nothing new writes nothing).</summary>
    public int FileWrites { get; private set; }

    /// <summary>
    /// Opens the store in <paramref name="directory"/>, creating the folder when needed; throws
    /// <see cref="IOException"/> with a message for the player when the folder cannot be made.
    /// </summary>
    public static JsonFileSettingsStore Open(string directory, DebugLog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        CreateFolder(directory);
        var store = new JsonFileSettingsStore(Path.Combine(directory, FileName), log);
        store.RemoveLeftoverTemporaryFiles(directory);
        store.Load();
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

    // A failed save (full disk, folder made read-only) must not end the game: the progress stays in
    // memory, one line says why, and the next save tries again with everything written so far.
    protected override void Persist()
    {
        var content = SettingsFileFormat.Write(Values);
        if (lastWritten is not null && content.AsSpan().SequenceEqual(lastWritten) && FileStamp() == lastWrittenStamp)
        {
            return;
        }

        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            FileWrites++;
            lastWritten = content;
            lastWrittenStamp = FileStamp();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            log.Write($"Progress could not be saved to {path} ({e.Message}); it is kept and saved again at the next save.");
        }
    }

    // Another hand replacing or removing the file changes its size or time, and the next save writes again.
    private (long Length, DateTime WrittenAt) FileStamp()
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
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
            var keptAs = FreeNameForUnreadableCopy();
            var kept = TryKeepAside(keptAs);
            var why = LogText.Escape(e.Message);
            log.Write(kept
                ? $"Settings file {path} could not be read ({why}); kept it as {keptAs} and started with fresh progress."
                : $"Settings file {path} could not be read ({why}) nor moved aside; started with fresh progress.");
            Values = new SettingsValues();
        }
    }

    // One name per kept file, even for two kept within the same second.
    private string FreeNameForUnreadableCopy()
    {
        var stamped = $"{path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stamped;
        for (var copy = 2; File.Exists(candidate) || Directory.Exists(candidate); copy++)
        {
            candidate = $"{stamped}-{copy.ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }

    // Both the fixed name of earlier versions and this version's per-process names.
    private void RemoveLeftoverTemporaryFiles(string directory)
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, FileName + "*" + TemporarySuffix))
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

    private bool TryKeepAside(string keptAs)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, keptAs);
            }
            else
            {
                File.Move(path, keptAs, overwrite: false);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
