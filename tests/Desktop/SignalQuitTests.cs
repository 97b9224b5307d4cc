// A logout's SIGTERM or a Ctrl+C ends the game as closing its window does: at once, with the
// progress saved, the data folder let go and the exit code of a normal end.
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Desktop;

public sealed class SignalQuitTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("fe-signal-").FullName;

    private string SettingsFile => Path.Combine(directory, JsonFileSettingsStore.FileName);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalEndsTheRunWithinASecondAsANormalEnd(string signal)
    {
        using var game = DesktopProcess.Start("--headless", "--seconds", "100000", "--data-dir", directory);
        game.WaitForFirstRunProgress(SettingsFile);

        var took = game.Signal(signal);
        var (exitCode, _, errors) = game.WaitForExit();

        Assert.Equal(0, exitCode);
        Assert.Equal("", errors.Trim());
        Assert.True(took < TimeSpan.FromSeconds(1), $"the game took {took.TotalSeconds:F2} s to end");
        Assert.Contains("\"Level10Time\": 170", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
        Assert.Equal(0, DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", directory).ExitCode);
    }
}
