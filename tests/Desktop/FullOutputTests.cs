// The bot's console lines sent to a device that is always full: the run says once that its output
// stopped and plays the level to the end, its best time and the next level's unlock saved.
using System.Diagnostics;
using System.Text.Json;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Runs the game through /bin/sh, because ProcessStartInfo can capture a child's output but not
/// point it at a path such as /dev/full, where writes fail for lack of space. The result is judged
/// from the exit code, standard error and the settings.json left in a temporary folder of the
/// test's own.
/// </summary>
public sealed class FullOutputTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-fullout-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task TheBotWithItsOutputOnAFullDeviceFinishesItsLevelAndSavesIt()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "FamilyErrands.dll");
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        // The arguments after the -c text become $0, $1 and $2: the dotnet host, the game and the
        // data folder. Quoting them keeps paths with spaces whole. With exec the game replaces the
        // shell, so the exit code and the kill below concern the game itself.
        start.ArgumentList.Add("exec \"$0\" \"$1\" --headless --autoplay --level 1 --seconds 300 --data-dir \"$2\" > /dev/full");
        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(game);
        start.ArgumentList.Add(directory);
        using var process = Process.Start(start)!;
        // Reading starts before the wait, so the game cannot block on a full error pipe.
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game was still running after 60 s");
        }

        Assert.Equal(0, process.ExitCode);
        Assert.Equal("--autoplay: stopped writing standard output (No space left on device); the game goes on without it", (await errors).Trim());
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(directory, "settings.json")));
        Assert.True(saved.RootElement.GetProperty("float").GetProperty("Level1MaxCompletedTime").GetSingle() > 0f);
        Assert.Equal(0, saved.RootElement.GetProperty("int").GetProperty("Level2Locked").GetInt32());
    }
}
