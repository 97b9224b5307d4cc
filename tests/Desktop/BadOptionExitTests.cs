// The real executable given a bad option: one message naming the option and exit code 2, never a
// crash; and a headless run asked for screenshots says in one line that it takes none.
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Starts the desktop program as a separate process through DesktopProcess.Run and checks its exit
/// code and error output. Each test has its own temporary folder for data, which Dispose removes
/// afterwards.
/// </summary>
public sealed class BadOptionExitTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-options-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may never have been created, and deleting a missing one would throw.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Theory]
    [InlineData("--log", "")]
    [InlineData("--log", "{folder}")]
    [InlineData("--log", "/proc/x/y.log")]
    [InlineData("--trace", "/proc/x/y.trace")]
    [InlineData("--config", "")]
    [InlineData("--config", "{folder}/missing.json")]
    [InlineData("--script", "{folder}/missing.txt")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--data-dir", "/proc/x")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--fixed-dt", "1e-45")]
    public void ABadOptionEndsWithCode2AndAMessageNamingIt(string option, string value)
    {
        Directory.CreateDirectory(directory);
        // Attribute values must be constants, so {folder} is filled in here. The limit of two
        // frames ends the run even if the bad option were accepted.
        var arguments = new List<string> { "--headless", "--frames", "2", option, value.Replace("{folder}", directory, StringComparison.Ordinal) };
        // The other rows get a data folder of their own; the --data-dir rows must not, or the
        // option would be given twice.
        if (option != "--data-dir")
        {
            arguments.AddRange(["--data-dir", Path.Combine(directory, "data")]);
        }

        var (exitCode, _, errors) = DesktopProcess.Run([.. arguments]);

        Assert.Equal(Program.BadOptionsExitCode, exitCode);
        Assert.StartsWith(option, errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace start this way, so finding none means that no exception was
        // printed.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRunSaysItTakesNoScreenshots()
    {
        var (exitCode, _, errors) = DesktopProcess.Run("--headless", "--frames", "2", "--screenshot-at", "1:shot.png", "--data-dir", directory);

        Assert.Equal(0, exitCode);
        // The whole error output is compared, so any second message would fail the test too.
        Assert.Equal("--screenshot-at is ignored in a headless run: there is no window to capture.", errors.Trim());
        Assert.False(File.Exists("shot.png"));
    }
}
