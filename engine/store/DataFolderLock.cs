// One data folder belongs to one running game: the game holds an exclusive lock on a file in the
// folder for as long as it runs, and a second copy started on the same folder is refused instead
// of saving its own stale progress over the first one's. The operating system drops the lock when
// the process ends, however it ends, so a crash never leaves the folder locked.
namespace FamilyErrands.Engine.Store;

public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "settings.lock";

    private readonly FileStream? lockFile;

    private DataFolderLock(FileStream? lockFile)
    {
        this.lockFile = lockFile;
    }

    /// <summary>
    /// Takes the folder (creating it when needed); throws <see cref="DataFolderInUseException"/>
    /// when another running game holds it and <see cref="IOException"/> when it cannot be made.
    /// </summary>
    public static DataFolderLock Acquire(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        JsonFileSettingsStore.CreateFolder(directory);
        var path = Path.Combine(directory, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldByAnotherProcess(e))
        {
            throw new DataFolderInUseException(directory, e);
        }
        catch (Exception e) when (WriteRefusal.Is(e))
        {
            return AcquireReadOnly(directory, path, e);
        }
    }

    public void Dispose() => lockFile?.Dispose();

    // A folder the game may not write in, or one on a read-only file system: an existing lock file
    // is still locked through a read-only handle. Without one, none can be made, and neither can the
    // temporary file of a save, so no copy of the game can write progress there and there is nothing
    // for a lock to protect.
    private static DataFolderLock AcquireReadOnly(string directory, string path, Exception writeRefused)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (FileNotFoundException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException e) when (IsHeldByAnotherProcess(e))
        {
            throw new DataFolderInUseException(directory, e);
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {directory} cannot be locked ({writeRefused.Message}); choose another with --data-dir.", writeRefused);
        }
    }

    // The lock's refusal, as each system reports it: a sharing or lock violation on Windows, "would
    // block" (EWOULDBLOCK: 11 on Linux, 35 on macOS) from the exclusive lock elsewhere.
    private static bool IsHeldByAnotherProcess(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
