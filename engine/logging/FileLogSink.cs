// Appends lines to a file, best-effort (see SideFileWriter): flushed per line, and a failed write
// is reported once and ends the file while the game goes on. A file never grows past its cap: when
// the next line would pass it, the file becomes "<file>.1" (the one before it is dropped) and a
// fresh file goes on, so an endless session keeps its latest lines and never fills a disk.
using System.Text;

namespace FamilyErrands.Engine.Logging;

public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private readonly string path;
    private readonly long maxBytes;
    private readonly Action<string> reportStop;
    private SideFileWriter? writer;
    private long written;

    /// <summary>
    /// Starts the file afresh; throws <see cref="IOException"/> naming the file when it cannot be
    /// written, e.g. when its folder cannot be made. <paramref name="reportStop"/> hears once, in
    /// one line, that a later write failed and the file stopped.
    /// </summary>
    public FileLogSink(string path, Action<string> reportStop, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        ArgumentNullException.ThrowIfNull(reportStop);
        this.maxBytes = maxBytes;
        this.reportStop = reportStop;
        writer = SideFileWriter.Create(path, reportStop);
        this.path = path;
    }

    /// <summary>Where the lines before the latest rotation are.</summary>
    public string PreviousFile => path + ".1";

    public void Write(string line)
    {
        // A file that stopped stays stopped: nothing is counted for it any more.
        if (writer is null)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (written > 0 && written + bytes > maxBytes)
        {
            Rotate(writer);
        }

        writer?.Write(line);
        written += bytes;
    }

    public void Dispose() => writer?.Dispose();

    // A rotation that fails (the disk is full, the folder went away) stops the log rather than the game.
    private void Rotate(SideFileWriter full)
    {
        full.Dispose();
        writer = null;
        if (full.HasFailed)
        {
            return;
        }

        try
        {
            File.Move(path, PreviousFile, overwrite: true);
            writer = SideFileWriter.Create(path, reportStop);
            written = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportStop(SideFileWriter.StoppedLine(path, e));
        }
    }
}
