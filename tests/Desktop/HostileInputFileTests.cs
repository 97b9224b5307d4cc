// A --script or --config that is no small plain file, or a --log, --trace or --record that is a
// FIFO nothing reads, ends the start at once: one line naming the option and why, exit code 2, no
// hang on the FIFO and no memory spent on a device that never ends.
using FamilyErrands.Desktop;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

public sealed class HostileInputFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("fe-hostile-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    public static TheoryData<string, string, string> FilesThatAreNotSmallPlainFiles => new()
    {
        { "--script", "fifo", "not a regular file" },
        { "--script", "/dev/zero", "not a regular file" },
        { "--script", "/dev/urandom", "not a regular file" },
        { "--script", "60 MB", "larger than 8 MiB" },
        { "--config", "fifo", "not a regular file" },
        { "--config", "/dev/zero", "not a regular file" },
        { "--config", "/dev/urandom", "not a regular file" },
        { "--config", "60 MB", "larger than 1 MiB" },
        { "--log", "fifo", "a pipe that nothing reads" },
        { "--trace", "fifo", "a pipe that nothing reads" },
        { "--record", "fifo", "a pipe that nothing reads" },
    };

    [Theory]
    [MemberData(nameof(FilesThatAreNotSmallPlainFiles))]
    public void AHostileFileEndsTheStartWithOneLineAndCode2(string option, string kind, string reason)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var (exitCode, _, errors) = DesktopProcess.Run("--headless", "--frames", "2", "--data-dir", Path.Combine(directory, "data"), option, HostileFiles.Make(kind, Path.Combine(directory, "input")));

        Assert.Equal(Program.BadOptionsExitCode, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(option + ": ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }
}
