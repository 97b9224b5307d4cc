// The file log: lines reach the file as they are written, and however long a session runs, the
// file and its one previous part stay under the cap and together hold the latest lines in order.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// A small cap makes the sink change files many times within one test, and the two files are then
/// joined and compared with the tail of what was written. The second test covers a path that cannot
/// be created. The stops list collects what the sink reports through its callback, and must stay
/// empty in the long run.
/// </summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-log-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> stops = [];

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void AnEndlessSessionKeepsItsLatestLinesInTwoFilesUnderTheCap()
    {
        var path = Path.Combine(directory, "game.log");
        // A line is 39 characters, 40 bytes with a one-byte line end, so about 102 fit under 4096.
        // One full previous file therefore passes the check for more than 90 even when the current
        // file has just begun.
        var lines = Enumerable.Range(0, 5000).Select(i => $"line {i:D5} of a session that never ends").ToList();
        using (var sink = new FileLogSink(path, stops.Add, maxBytes: 4096))
        {
            foreach (var line in lines)
            {
                sink.Write(line);
                Assert.True(new FileInfo(path).Length <= 4096);
            }

            Assert.Equal(path + ".1", sink.PreviousFile);
        }

        Assert.True(new FileInfo(path + ".1").Length <= 4096);
        var kept = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path)).ToList();
        Assert.Equal(lines[^kept.Count..], kept);
        Assert.True(kept.Count > 90, $"only {kept.Count} lines kept");
        Assert.Equal(2, Directory.GetFiles(directory).Length);
        Assert.Empty(stops);
    }

    [Fact]
    public void AFileThatCannotBeMadeIsAClearErrorNamingIt()
    {
        Directory.CreateDirectory(directory);
        // An ordinary file stands where the log's folder would have to be.
        var blocker = Path.Combine(directory, "a-file");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "game.log");

        var error = Assert.Throws<IOException>(() => new FileLogSink(path, stops.Add));

        Assert.StartsWith(path + " cannot be written", error.Message, StringComparison.Ordinal);
    }
}
