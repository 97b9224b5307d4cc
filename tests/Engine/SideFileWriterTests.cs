// The files written beside the play are best-effort: lines reach the file as they are written,
// the first failed write is reported once naming the file and ends it, and a file that takes no
// write at all (or a FIFO nothing reads, which would hold the start for ever) is refused at the
// start with one clear line.
using System.Text;
using FamilyErrands.Engine.Files;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Tests.Support;
using Microsoft.Win32.SafeHandles;

namespace FamilyErrands.Tests.Engine;

public sealed class SideFileWriterTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-side-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> stops = [];

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void ADiskThatFillsUpKeepsTheLinesBeforeItAndStopsTheFileWithOneReport()
    {
        var disk = new FillingStream(room: 100);
        var lines = Enumerable.Range(0, 50).Select(i => $"line {i:D2}").ToList();

        using (var writer = new SideFileWriter("game.log", new StreamWriter(disk, new UTF8Encoding(false)), stops.Add))
        {
            lines.ForEach(writer.Write);
            Assert.True(writer.HasFailed);
        }

        Assert.Equal(lines[..disk.Lines.Count], disk.Lines);
        Assert.InRange(disk.Lines.Count, 8, 12);
        var stop = Assert.Single(stops);
        Assert.Equal("stopped writing game.log (No space left on device); the game goes on without it", stop);
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/proc/self/status")]
    public void AFileThatTakesNoWriteIsRefusedAtTheStartNamingIt(string path)
    {
        var error = Assert.Throws<IOException>(() => SideFileWriter.Create(path, stops.Add));

        Assert.StartsWith(path + " cannot be written (", error.Message, StringComparison.Ordinal);
        Assert.Empty(stops);
    }

    [Fact]
    public void AFileStartsAfreshAndEmptyWithItsLinesOnDiskAsTheyAreWritten()
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, "trace.txt");
        File.WriteAllText(path, "a previous run's lines\n");

        using var writer = SideFileWriter.Create(path, stops.Add);
        Assert.Equal(string.Empty, ReadShared(path));
        writer.Write("scene loaded: Menu (1)");

        Assert.Equal("scene loaded: Menu (1)" + Environment.NewLine, ReadShared(path));
        Assert.Empty(stops);
    }

    [Fact]
    public async Task AFifoNothingReadsIsRefusedAtOnceAndOneSomethingReadsGetsTheLines()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(directory);
        var path = HostileFiles.Make("fifo", Path.Combine(directory, "trace.fifo"));
        // A start that waits on the FIFO fails here on the time-out instead of hanging the run.
        var refusal = await Task.Run(() => Assert.Throws<IOException>(() => SideFileWriter.Create(path, stops.Add))).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("a pipe that nothing reads", refusal.Message, StringComparison.Ordinal);

        using var reader = new FileStream(new SafeFileHandle(UnixOpen.ToReadWithoutWaiting(path), ownsHandle: true), FileAccess.Read, bufferSize: 0);
        using (var writer = SideFileWriter.Create(path, stops.Add))
        {
            writer.Write("scene loaded: Menu (1)");
        }

        Assert.Equal("scene loaded: Menu (1)" + Environment.NewLine, new StreamReader(reader).ReadToEnd());
        Assert.Empty(stops);
    }

    [Fact]
    public void TheNullDeviceIsAFileThatTakesEverything()
    {
        using var writer = SideFileWriter.Create("/dev/null", stops.Add);
        writer.Write("into nothing");

        Assert.False(writer.HasFailed);
        Assert.Empty(stops);
    }

    [Fact]
    public void ALogWhoseFolderGoesAwayStopsAtItsNextRotationWithOneReport()
    {
        var path = Path.Combine(directory, "game.log");
        using var sink = new FileLogSink(path, stops.Add, maxBytes: 1024);
        sink.Write("before the folder went away");
        Directory.Delete(directory, recursive: true);

        for (var i = 0; i < 500; i++)
        {
            sink.Write($"line {i} after the folder went away");
        }

        var stop = Assert.Single(stops);
        Assert.StartsWith($"stopped writing {path} (", stop, StringComparison.Ordinal);
        Assert.False(Directory.Exists(directory));
    }

    // The writer holds the file open, sharing it for reading, as a player's viewer would.
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
