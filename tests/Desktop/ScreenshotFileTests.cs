// A screenshot's write is best-effort and honest: the picture lands whole, or the reason it did
// not comes back, leaving no empty file behind and never touching a file that was there before.
using FamilyErrands.Desktop;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

public sealed class ScreenshotFileTests : IDisposable
{
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4];
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-shot-" + Guid.NewGuid().ToString("N"));

    public ScreenshotFileTests() => Directory.CreateDirectory(directory);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void APictureLandsWholeAndReplacesAnOlderShot()
    {
        var path = Path.Combine(directory, "menu.png");
        File.WriteAllText(path, "an older shot, longer than the new one");

        Assert.Null(ScreenshotFile.Write(Picture, path));

        Assert.Equal(Picture, File.ReadAllBytes(path));
    }

    [Fact]
    public void AShotIntoAMissingFolderSaysWhyAndMakesNothing()
    {
        var path = Path.Combine(directory, "missing", "menu.png");

        Assert.NotNull(ScreenshotFile.Write(Picture, path));

        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public async Task AFifoNothingReadsIsRefusedAtOnceInsteadOfHangingTheFrame()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = HostileFiles.Make("fifo", Path.Combine(directory, "menu.png"));

        // A write that waits on the FIFO fails here on the time-out instead of hanging the run.
        var why = await Task.Run(() => ScreenshotFile.Write(Picture, path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Contains("a pipe that nothing reads", why, StringComparison.Ordinal);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void AFullDeviceSaysItIsFullAndIsLeftInPlace()
    {
        Assert.Contains("No space left on device", ScreenshotFile.Write(Picture, "/dev/full"), StringComparison.Ordinal);

        Assert.True(File.Exists("/dev/full"));
    }
}
