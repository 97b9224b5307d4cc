// Writes the store's file so that a crash or a power cut at any moment leaves either the old or
// the new file, never half of one or an empty one: the bytes go to a temporary file under a name
// no other process uses, are forced to the disk, and only then is that file renamed over the old
// one. A settings file that is a symbolic link is saved through to the file it points at, so the
// link stays. A save with nothing new since this saver's last write, the file untouched since,
// writes nothing: the same bytes again would only cost a flush to disk (most of all on the way out).
// A failed save (full disk, folder made read-only) does not end the game: the progress stays in
// memory, one line says so for as long as saving keeps failing, and one more when it works again.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Store;

internal sealed class SettingsFileSaver
{
    public const string TemporarySuffix = ".tmp";

    private readonly string path;
    private readonly DebugLog log;
    private readonly ISaveFileSystem files;
    private byte[]? lastWritten;
    private (long Length, DateTime WrittenAt) lastWrittenStamp;
    private bool failing;

    public SettingsFileSaver(string path, DebugLog log, ISaveFileSystem files)
    {
        this.path = path;
        this.log = log;
        this.files = files;
    }

    /// <summary>How many saves wrote the file.</summary>
    public int FileWrites { get; private set; }

    /// <summary>
    /// Whether a file can be made next to the settings file: false when the folder is on a read-only
    /// file system or the game may not write in it, with the reason.
    /// </summary>
    public bool CanWrite(out string refusal)
    {
        var probe = TemporaryName(Target());
        try
        {
            files.CreateNew(probe).Dispose();
            files.Delete(probe);
            refusal = string.Empty;
            return true;
        }
        catch (Exception e) when (WriteRefusal.Is(e))
        {
            refusal = WriteRefusal.Reason(e);
            return false;
        }
        catch (IOException)
        {
            // A full disk or a passing fault: saving is tried, and reported, at each save.
            TryDelete(probe);
            refusal = string.Empty;
            return true;
        }
    }

    public void Save(byte[] content)
    {
        var target = Target();
        if (lastWritten is not null && content.AsSpan().SequenceEqual(lastWritten) && FileStamp(target) == lastWrittenStamp)
        {
            return;
        }

        var temporary = TemporaryName(target);
        try
        {
            using (var file = files.CreateNew(temporary))
            {
                file.Write(content);
                files.FlushToDisk(file);
            }

            files.Replace(temporary, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            ReportFailure(e);
            return;
        }

        FileWrites++;
        lastWritten = content;
        lastWrittenStamp = FileStamp(target);
        if (failing)
        {
            failing = false;
            log.Write($"Progress is saved to {target} again.");
        }
    }

    private static string TemporaryName(string target) => $"{target}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";

    // Another hand replacing or removing the file changes its size or time, and the next save writes again.
    private static (long Length, DateTime WrittenAt) FileStamp(string file)
    {
        var info = new FileInfo(file);
        return info.Exists ? (info.Length, info.LastWriteTimeUtc) : (-1, default);
    }

    private void ReportFailure(Exception e)
    {
        if (failing)
        {
            return;
        }

        failing = true;
        log.Write($"Progress could not be saved to {path} ({LogText.Escape(e.Message)}); it is kept, and each later save tries again.");
    }

    // The file a link at the settings path points at (a link left dangling is saved where it points).
    private string Target()
    {
        try
        {
            var link = new FileInfo(path);
            return link.LinkTarget is null ? path : link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: saving over the path itself replaces the loop with the progress.
            return path;
        }
    }

    private void TryDelete(string file)
    {
        try
        {
            files.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removing a leftover is tidying up; a file that stays does no harm.
        }
    }
}
