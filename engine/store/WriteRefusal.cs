// Whether a failed write means the folder takes no writes at all (a read-only file system, a folder
// of another user) rather than a passing fault such as a full disk.
namespace FamilyErrands.Engine.Store;

internal static class WriteRefusal
{
    private const int ReadOnlyFileSystem = 30; // EROFS on Linux and macOS
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    /// <summary>The refusal in a few words, without the path of the file that was tried.</summary>
    public static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : "read-only file system";

    public static bool Is(Exception e) =>
        e is UnauthorizedAccessException
        || (e is IOException && e.HResult == (OperatingSystem.IsWindows() ? WindowsWriteProtected : ReadOnlyFileSystem));
}
