// The file operations a save is made of, apart so that tests can watch them and cut the power
// between any two: a new file that no other save uses, its bytes forced to the disk, and a rename
// over the old file, which the file system does whole or not at all.
namespace FamilyErrands.Engine.Store;

internal interface ISaveFileSystem
{
    /// <summary>Creates <paramref name="path"/>, which must not exist yet, for writing.</summary>
    Stream CreateNew(string path);

    /// <summary>Returns once everything written to <paramref name="file"/> is on the disk.</summary>
    void FlushToDisk(Stream file);

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/> in one step.</summary>
    void Replace(string source, string target);

    void Delete(string path);
}
