// Reads a small file that must be a plain regular file: every file the game reads goes through
// here (the store, --script, --config). On Unix the file is opened without blocking, so a FIFO put
// in its place cannot hold the caller for ever; anything that cannot seek (a pipe, a socket) is
// refused, a file whose size is over the cap is refused before a byte is read, and one that yields
// more than its size (a device such as /dev/zero, a kernel file) is refused once it passes it, so
// reading costs at most the cap in memory and time.
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace FamilyErrands.Engine.Files;

public static class RegularFileReader
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The whole file; throws <see cref="FormatException"/> for a file that is not a regular one or
    /// is larger than <paramref name="maxBytes"/>, and the usual I/O exceptions when it cannot be read.
    /// </summary>
    public static byte[] Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        using var stream = Open(path);
        if (!stream.CanSeek)
        {
            throw new FormatException("not a regular file");
        }

        var size = stream.Length;
        if (size > maxBytes)
        {
            throw new FormatException($"larger than {SizeText(maxBytes)}");
        }

        var contents = new byte[size];
        stream.ReadExactly(contents);
        Span<byte> beyond = stackalloc byte[1];
        if (stream.Read(beyond) > 0)
        {
            throw new FormatException("not a regular file (it reads past its size)");
        }

        return contents;
    }

    /// <summary>The file as UTF-8 text without a leading byte-order mark; refuses the same files as <see cref="Read"/>.</summary>
    public static string ReadText(string path, int maxBytes)
    {
        var bytes = Read(path, maxBytes).AsSpan();
        return Utf8.GetString(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
    }

    /// <summary>"1 MiB", "64 KiB" or a count of bytes, for the refusal's line.</summary>
    private static string SizeText(int bytes) =>
        bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MiB"
        : bytes % 1024 == 0 ? $"{bytes / 1024} KiB"
        : $"{bytes} bytes";

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }

        var descriptor = UnixOpen.ToReadWithoutWaiting(path);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error == UnixOpen.NoSuchFile
                ? new FileNotFoundException($"{path} does not exist", path)
                : new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }
}
