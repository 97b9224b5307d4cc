// Opens a side file (a log, a trace, a recording, a screenshot) to write from the start, without
// ever waiting: a plain open for writing waits on a FIFO until something opens it to read, which
// would hang the game at that moment for ever. A FIFO nothing reads is refused; one something
// reads is kept on the descriptor that found it, so its reader sees one writer from first to
// last, and is written without waiting, so a reader that falls behind ends the file rather than
// stalling frames. Everything that seeks is opened as before.
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FamilyErrands.Engine.Files;

public static class FileToWrite
{
    /// <summary>Why a FIFO nothing reads is not written.</summary>
    public const string NothingReadsReason = "a pipe that nothing reads; writing it would wait for ever";

    /// <summary>
    /// <paramref name="path"/> made empty (or new) for writing; throws <see cref="IOException"/> for a
    /// FIFO nothing reads, and what a file stream throws otherwise.
    /// </summary>
    public static FileStream Create(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && OpenWithoutWaiting(path) is { } unseekable)
        {
            return unseekable;
        }

        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    // The stream when the file cannot seek (a FIFO, a terminal); null for a file to open the plain way.
    private static FileStream? OpenWithoutWaiting(string path)
    {
        var descriptor = UnixOpen.ToWriteWithoutWaiting(path);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == UnixOpen.NoReader
                ? throw new IOException(NothingReadsReason)
                : null;
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        if (!stream.CanSeek)
        {
            return stream;
        }

        stream.Dispose();
        return null;
    }
}
