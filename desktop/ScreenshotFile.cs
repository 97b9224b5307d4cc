// A screenshot is a side file: written best-effort from the picture already encoded, so a write
// that fails (a full disk, a missing folder, a file that takes no write) is known for certain and
// said in one line, and the game goes on. A file the failed write made is removed rather than left
// empty or cut short; a file that was there before is never removed.
using FamilyErrands.Engine.Files;

namespace FamilyErrands.Desktop;

internal static class ScreenshotFile
{
    /// <summary>Writes <paramref name="png"/> to <paramref name="path"/>; null when it is there, else why not.</summary>
    public static string? Write(ReadOnlySpan<byte> png, string path)
    {
        var existed = File.Exists(path);
        try
        {
            using var file = FileToWrite.Create(path);
            file.Write(png);
            file.Flush();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!existed)
            {
                TryDelete(path);
            }

            return e.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Nothing was made there, or it cannot be taken back; the message already says the shot failed.
        }
    }
}
