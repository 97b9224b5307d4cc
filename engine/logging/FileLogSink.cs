// Appends lines to a file, flushed per line so a crash keeps everything written before it. A file
// never grows past its cap: when the next line would pass it, the file becomes "<file>.1" (the one
// before it is dropped) and a fresh file goes on, so an endless session keeps its latest lines and
// never fills a disk.
using System.Text;

namespace FamilyErrands.Engine.Logging;

public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter writer;
    private long written;

    /// <summary>
    /// Starts the file afresh; throws <see cref="IOException"/> naming the file when it cannot be
    /// written, e.g. when its folder cannot be made.
    /// </summary>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        this.path = path;
        this.maxBytes = maxBytes;
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            writer = Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be written ({e.Message})", e);
        }
    }

    /// <summary>Where the lines before the latest rotation are.</summary>
    public string PreviousFile => path + ".1";

    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (written > 0 && written + bytes > maxBytes)
        {
            Rotate();
        }

        writer.WriteLine(line);
        written += bytes;
    }

    public void Dispose() => writer.Dispose();

    // A rotation that fails (the disk is full, the folder went away) stops the log rather than the game.
    private void Rotate()
    {
        writer.Dispose();
        try
        {
            File.Move(path, PreviousFile, overwrite: true);
            writer = Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = StreamWriter.Null;
        }
    }

    private StreamWriter Create()
    {
        written = 0;
        return new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }
}
