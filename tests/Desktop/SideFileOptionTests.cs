// The real executable given a side file that takes no write at all: one line naming the option and
// exit code 2, never a stack trace.
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

public sealed class SideFileOptionTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-sidefile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Theory]
    [InlineData("--trace", "/proc/self/status")]
    [InlineData("--record", "/proc/self/status")]
    [InlineData("--log", "/proc/self/status")]
    [InlineData("--trace", "/dev/full")]
    [InlineData("--record", "/dev/full")]
    [InlineData("--log", "/dev/full")]
    public void ASideFileThatTakesNoWriteIsOneLineNamingItsOptionAndCode2(string option, string file)
    {
        var (exitCode, output, errors) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", directory, option, file);

        Assert.Equal(Program.BadOptionsExitCode, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{option}: {file} cannot be written (", line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
    }
}
