// The places a hostile user points the game's file options at, made under a case folder of its own.
using System.Diagnostics;

namespace FamilyErrands.Fuzz;

public sealed class HostilePlaces
{
    public HostilePlaces(string root, long hugeFileBytes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "places")).FullName;
        var fifo = Path.Combine(folder, "fifo");
        MakeFifo(fifo);
        var huge = Path.Combine(folder, "huge");
        using (var file = File.Create(huge))
        {
            file.SetLength(hugeFileBytes);
        }

        var plain = Path.Combine(folder, "plain");
        File.WriteAllText(plain, "0 quit\n");
        var longName = Path.Combine(folder, new string('n', 300));
        ToRead = [fifo, "/dev/zero", "/dev/urandom", "/dev/full", huge, "/proc/self/status", folder, Path.Combine(folder, "missing")];
        // The plain file among them shows the runs that play keep their progress when nothing fails.
        ToWrite = [Path.Combine(folder, "plain.log"), "/dev/full", "/proc/self/status", folder, Path.Combine(plain, "under-a-file.log"), "/proc/x/y.log", "/sys/kernel/x.log", longName, "/proc/x/\u001B[2J\n.log"];
    }

    public IReadOnlyList<string> ToRead { get; }

    public IReadOnlyList<string> ToWrite { get; }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new IOException($"mkfifo {path} failed");
        }
    }
}
