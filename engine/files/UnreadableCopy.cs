// A file the game cannot read is kept for whoever wants to look at it, not overwritten: renamed
// beside itself with the time of the finding (FILE.unreadable-YYYYMMDDHHMMSS), one name per kept
// file even for two kept within the same second.
using System.Globalization;

namespace FamilyErrands.Engine.Files;

public static class UnreadableCopy
{
    /// <summary>Moves <paramref name="path"/> (a file, or a folder in its place) aside; the name it now has, or null when it cannot be moved.</summary>
    public static string? KeepAside(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var keptAs = FreeName(path);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, keptAs);
            }
            else
            {
                File.Move(path, keptAs, overwrite: false);
            }

            return keptAs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FreeName(string path)
    {
        var stamped = $"{path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stamped;
        for (var copy = 2; File.Exists(candidate) || Directory.Exists(candidate); copy++)
        {
            candidate = $"{stamped}-{copy.ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }
}
