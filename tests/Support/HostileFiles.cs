// Files put where the game expects a small plain file: a FIFO (which a plain open waits on for
// ever), a sparse 60 MB file, or a device named as it is ("/dev/zero", "/dev/urandom").
using System.Diagnostics;

namespace FamilyErrands.Tests.Support;

internal static class HostileFiles
{
    /// <summary>Makes the file of <paramref name="kind"/> at <paramref name="path"/>; a device kind is its own path.</summary>
    public static string Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                return path;
            case "60 MB":
                using (var file = File.Create(path))
                {
                    file.SetLength(60_000_000);
                }

                return path;
            default:
                return kind;
        }
    }
}
