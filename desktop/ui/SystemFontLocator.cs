// Finds a sans TTF on this machine: the wanted family where the common Linux layouts keep it, or
// else through fontconfig. Looking first saves the start a process of its own (the first one
// a run starts also loads and compiles all that starting it takes). The query is fixed text run
// without a shell; whatever comes back must be an existing .ttf/.otf file or it is not used.
using System.Diagnostics;

namespace FamilyErrands.Desktop.Ui;

internal static class SystemFontLocator
{
    /// <summary>
    /// Tried in this order. fc-match normally names its closest match even for a family that is not
    /// installed, so the second is reached when the first run fails or its file is unusable.
    /// </summary>
    private static readonly string[] Families = ["DejaVu Sans", "sans-serif"];

    // Where distributions put the first family's regular face.
    private static readonly string[] KnownPlaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    public static string? Find()
    {
        if (Array.Find(KnownPlaces, IsUsableFontFile) is { } known)
        {
            return known;
        }

        foreach (var family in Families)
        {
            if (Query(family) is { } path)
            {
                return path;
            }
        }

        return null;
    }

    private static string? Query(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Prints the bare path. As a separate argument, a family with a space in it needs no
            // quoting.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            // ExitCode can be read only once the process has exited, so the wait comes first.
            if (!process.WaitForExit(3000) || process.ExitCode != 0)
            {
                return null;
            }

            return IsUsableFontFile(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed; null lets Find
            // go on to the next family.
            return null;
        }
    }

    internal static bool IsUsableFontFile(string path) =>
        path.Length > 0
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);
}
