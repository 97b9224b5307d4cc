// The console is written best-effort: once it cannot take a write, what follows is dropped, and
// the game neither ends on it nor blames the failure on what it was doing at the time.
using System.Diagnostics;
using System.Text;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Fuzz;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// One test writes through the console wrapper in process, onto a stream with little room; the
/// other runs the real game with both its outputs sent to a device that refuses writes. Together
/// they cover what the wrapper keeps and that the game's own work survives.
/// </summary>
public sealed class BestEffortConsoleTests
{
    [Fact]
    public void AConsoleThatFillsUpKeepsWhatCameBeforeAndDropsTheRestQuietly()
    {
        // With a one-byte line end a line takes 8 bytes, so 40 bytes hold exactly five; AutoFlush
        // sends them on one by one.
        var disk = new FillingStream(room: 40);
        var console = BestEffortConsole.Over(new StreamWriter(disk, new UTF8Encoding(false)) { AutoFlush = true });

        for (var i = 0; i < 20; i++)
        {
            console.WriteLine($"line {i:D2}");
        }

        console.Flush();
        Assert.Equal(["line 00", "line 01", "line 02", "line 03", "line 04"], disk.Lines);
    }

    [Fact]
    public void AGameWhoseConsoleIsAFullDiskStillKeepsABrokenProgressFileAsideAndEndsWell()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var data = Directory.CreateTempSubdirectory("fe-console-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "settings.json"), "{broken");
            var game = GameProcess.StartInfo(["--headless", "--frames", "5", "--data-dir", data]);
            var start = new ProcessStartInfo("sh") { UseShellExecute = false };
            // The shell takes the argument after the script as its own name, so the game's path
            // and arguments become "$@". Through exec the game replaces the shell, and the exit
            // code read below is its own.
            foreach (var argument in new[] { "-c", "exec \"$@\" >/dev/full 2>/dev/full", "sh", game.FileName }.Concat(game.ArgumentList))
            {
                start.ArgumentList.Add(argument);
            }

            using var run = Process.Start(start)!;
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), "the game still runs");

            Assert.Equal(0, run.ExitCode);
            Assert.Single(Directory.GetFiles(data, "settings.json.unreadable-*"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
