// Reads a small file that must be a plain regular file. On Unix the file is opened without
// blocking, so a FIFO put in its place cannot hold the caller for ever, and anything that cannot
// seek (a pipe, a socket) or is larger than the cap is refused instead of read.
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FamilyErrands.Engine.Store;

internal static partial class RegularFileReader
{
    private const int NoSuchFile = 2;
    private const int LinuxNonBlocking = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlocking = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>
    /// The whole file; throws <see cref="FormatException"/> for a file that is not a regular one or
    /// is larger than <paramref name="maxBytes"/>, and the usual I/O exceptions when it cannot be read.
    /// </summary>
    public static byte[] Read(string path, int maxBytes)
    {
        using var stream = Open(path);
        if (!stream.CanSeek)
        {
            throw new FormatException("not a regular file");
        }

        using var contents = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (contents.Length + read > maxBytes)
            {
                throw new FormatException($"larger than {maxBytes} bytes");
            }

            contents.Write(chunk, 0, read);
        }

        return contents.ToArray();
    }

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }

        var flags = OperatingSystem.IsMacOS() ? MacNonBlocking | MacCloseOnExec : LinuxNonBlocking | LinuxCloseOnExec;
        var descriptor = OpenDescriptor(path, flags);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error == NoSuchFile
                ? new FileNotFoundException($"{path} does not exist", path)
                : new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}
