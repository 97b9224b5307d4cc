// The save's file operations on the real disk.
namespace FamilyErrands.Engine.Store;

/// <summary>
/// Carries out a save's steps through FileStream and File, keeping no state, so one instance is
/// enough.
/// </summary>
internal sealed class DiskSaveFileSystem : ISaveFileSystem
{
    public static readonly DiskSaveFileSystem Instance = new();

    private DiskSaveFileSystem()
    {
    }

    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>
    /// Needs a stream from CreateNew, or the cast throws; a plain Flush would stop at the operating
    /// system's cache.
    /// </summary>
    public void FlushToDisk(Stream file) => ((FileStream)file).Flush(flushToDisk: true);

    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
