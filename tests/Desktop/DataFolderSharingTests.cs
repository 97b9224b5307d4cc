// Two copies of the real game on one data folder: the second is refused with one line and a
// non-zero code before it touches the progress, and the folder is free again once the first ends,
// even when it ends by being killed.
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Holds a data folder with one copy of the game and reads the exit code of a short second run to
/// learn whether a folder was free. The holder is either this process, through DataFolderLock, or a
/// child with a very long --seconds. Tests with a child wait for SettingsFile to appear before
/// going on, so the holder is known to be up and using the folder. xUnit builds a new instance per
/// test, so the random folder name is not shared.
/// </summary>
public sealed class DataFolderSharingTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-shared-" + Guid.NewGuid().ToString("N"));

    private string SettingsFile => Path.Combine(directory, JsonFileSettingsStore.FileName);

    /// <summary>
    /// The field only picks a path and creates nothing, and Directory.Delete throws on a missing
    /// folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void ASecondCopyIsRefusedWithOneLineAndLeavesTheProgressUntouched()
    {
        using var running = DataFolderLock.Acquire(directory);
        var store = JsonFileSettingsStore.Open(directory, new DebugLog());
        store.SetInt("settingsDone000019", 24179);
        store.SetFloat("Level1MaxCompletedTime", 61.5f);
        store.Save();
        // Taken after Save and before the second copy starts, so a later difference can only come
        // from that run.
        var progress = File.ReadAllBytes(SettingsFile);
        var entries = Directory.GetFileSystemEntries(directory);

        var (exitCode, output, errors) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", directory);

        Assert.Equal(Program.DataFolderInUseExitCode, exitCode);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Another copy of the game is already running on the data folder " + directory, line, StringComparison.Ordinal);
        Assert.Equal(progress, File.ReadAllBytes(SettingsFile));
        Assert.Equal(entries, Directory.GetFileSystemEntries(directory));
    }

    [Fact]
    public void AKilledCopyLeavesTheFolderFreeForTheNextStart()
    {
        using var first = DesktopProcess.Start("--headless", "--seconds", "100000", "--data-dir", directory);
        first.WaitForFirstRunProgress(SettingsFile);
        Assert.Equal(Program.DataFolderInUseExitCode, DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", directory).ExitCode);

        first.Kill();

        Assert.Equal(0, DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", directory).ExitCode);
        Assert.Contains("\"Level10Time\": 170", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
    }

    [Fact]
    public void CopiesOnDifferentFoldersRunSideBySide()
    {
        using var first = DesktopProcess.Start("--headless", "--seconds", "100000", "--data-dir", directory);
        first.WaitForFirstRunProgress(SettingsFile);

        var other = directory + "-other";
        try
        {
            Assert.Equal(0, DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", other).ExitCode);
            Assert.False(first.HasExited);
        }
        finally
        {
            // This folder is a sibling of the test's own, not inside it, so Dispose would leave it
            // behind.
            Directory.Delete(other, recursive: true);
        }
    }
}
