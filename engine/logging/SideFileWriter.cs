// A file written beside the play (the debug log, the engine's trace, a recording of the input):
// nothing the game needs is in it, so it is written best-effort. Each line is flushed as it is
// written, so a crash keeps every line before it; the first write that fails (a full disk, a
// file that takes no writes) is reported once, naming the file, and ends the file while the game
// goes on.
using System.Text;
using FamilyErrands.Engine.Files;

namespace FamilyErrands.Engine.Logging;

public sealed class SideFileWriter : ILogSink, IDisposable
{
    private readonly string name;
    private readonly Action<string> reportStop;
    private TextWriter? output;

    /// <summary>
    /// Writes lines into <paramref name="output"/>, which it then owns; <paramref name="reportStop"/>
    /// hears once, in one line naming <paramref name="name"/>, that a write failed and the file stopped.
    /// </summary>
    public SideFileWriter(string name, TextWriter output, Action<string> reportStop)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(reportStop);
        this.name = name;
        this.output = output;
        this.reportStop = reportStop;
    }

    /// <summary>True once a write has failed and been reported: nothing more reaches the file.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>
    /// Starts the file at <paramref name="path"/> afresh, making its folder; throws
    /// <see cref="IOException"/> naming the file when it cannot be made or takes no writes at all
    /// (a full device, a file of the system's that is read-only by nature, a FIFO nothing reads).
    /// </summary>
    public static SideFileWriter Create(string path, Action<string> reportStop)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var stream = FileToWrite.Create(path);
            try
            {
                ProbeWrite(stream);
            }
            catch
            {
                stream.Dispose();
                throw;
            }

            return new SideFileWriter(path, new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)), reportStop);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new IOException($"{path} cannot be written ({e.Message})", e);
        }
    }

    /// <summary>The line a report of a stopped file carries.</summary>
    public static string StoppedLine(string name, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        return $"stopped writing {name} ({failure.Message}); the game goes on without it";
    }

    public void Write(string line)
    {
        if (output is null)
        {
            return;
        }

        try
        {
            output.WriteLine(line);
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(e);
        }
    }

    public void Dispose()
    {
        if (output is null)
        {
            return;
        }

        try
        {
            output.Dispose();
            output = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(e);
        }
    }

    private void Stop(Exception failure)
    {
        var failed = output!;
        output = null;
        HasFailed = true;
        try
        {
            failed.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is still buffered cannot be written either; the file is closed all the same.
        }

        reportStop(StoppedLine(name, failure));
    }

    // A file that opens but takes no write (a full device, a file of the system's that is read-only
    // by nature) is refused at the start rather than found out at its first line. Only a seekable
    // file is probed, and the probe is taken back, so the file still starts empty; a pipe is left
    // alone, since its reader would see the probe.
    private static void ProbeWrite(FileStream stream)
    {
        if (!stream.CanSeek)
        {
            return;
        }

        stream.Write("\n"u8);
        try
        {
            stream.SetLength(0);
        }
        catch (IOException)
        {
            // A device that swallows writes (the null device) has no length to take back.
        }
    }
}
