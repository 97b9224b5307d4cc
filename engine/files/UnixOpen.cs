// The system's own open, for the two things .NET's file streams cannot ask: opening without
// waiting (a FIFO waits for its other end) and closing on exec. Unix only; callers keep Windows
// on the plain file streams.
using System.Runtime.InteropServices;

namespace FamilyErrands.Engine.Files;

internal static partial class UnixOpen
{
    public const int NoSuchFile = 2;

    /// <summary>The open flags' error for a FIFO opened to write that has no reader.</summary>
    public const int NoReader = 6;

    private const int WriteOnly = 0x1;
    private const int LinuxNonBlocking = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlocking = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    private static int WithoutWaiting => OperatingSystem.IsMacOS() ? MacNonBlocking | MacCloseOnExec : LinuxNonBlocking | LinuxCloseOnExec;

    /// <summary>A descriptor to read <paramref name="path"/>, opened without waiting; below 0 on failure, with the error as the last P/Invoke error.</summary>
    public static int ToReadWithoutWaiting(string path) => OpenDescriptor(path, WithoutWaiting);

    /// <summary>A descriptor to write <paramref name="path"/>, an existing file, opened without waiting; as <see cref="ToReadWithoutWaiting"/> on failure.</summary>
    public static int ToWriteWithoutWaiting(string path) => OpenDescriptor(path, WriteOnly | WithoutWaiting);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}
