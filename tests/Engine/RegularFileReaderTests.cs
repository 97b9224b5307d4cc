// Every file the game reads goes through one reader: a plain file up to its cap comes back whole,
// and anything else (a FIFO, a device that never ends, a file over the cap) is refused at once,
// naming why, without reading more than the cap.
using System.Text;
using FamilyErrands.Engine.Files;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Checks RegularFileReader against a 64 KiB cap, using files in a temporary folder and Unix
/// devices. Accepted files are compared in full, while refused ones go through RefusalOf, which
/// pairs the message with the bytes allocated on the way. That call runs on a pool thread with a
/// time limit, so a reader stuck on a FIFO fails the test instead of hanging it.
/// </summary>
public sealed class RegularFileReaderTests : IDisposable
{
    /// <summary>
    /// The expected messages spell this out as 64 KiB, so they must change along with it.
    /// </summary>
    private const int Cap = 64 * 1024;

    private readonly string directory = Directory.CreateTempSubdirectory("fe-reader-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void AFileUpToTheCapComesBackWhole()
    {
        // Exactly the cap is still accepted; the refusal test below covers one byte more.
        var contents = new byte[Cap];
        Random.Shared.NextBytes(contents);
        var path = Path.Combine(directory, "exact");
        File.WriteAllBytes(path, contents);

        Assert.Equal(contents, RegularFileReader.Read(path, Cap));
    }

    [Fact]
    public void TextLosesALeadingByteOrderMarkOnly()
    {
        var path = Path.Combine(directory, "marked.txt");
        // The second U+FEFF is content, so a reader that strips the mark wherever it occurs fails
        // here.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("1 key E\n\uFEFF")]);

        Assert.Equal("1 key E\n\uFEFF", RegularFileReader.ReadText(path, Cap));
    }

    public static TheoryData<string, string> FilesThatAreNotSmallPlainFiles => new()
    {
        { "fifo", "not a regular file" },
        { "/dev/zero", "reads past its size" },
        { "/dev/urandom", "reads past its size" },
        { "one byte over the cap", "larger than 64 KiB" },
        { "60 MB", "larger than 64 KiB" },
    };

    [Theory]
    [MemberData(nameof(FilesThatAreNotSmallPlainFiles))]
    public async Task AnythingButASmallPlainFileIsRefusedAtOnceNamingWhy(string kind, string reason)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(directory, "file");
        if (kind == "one byte over the cap")
        {
            File.WriteAllBytes(path, new byte[Cap + 1]);
        }
        else
        {
            path = HostileFiles.Make(kind, path);
        }

        var reading = Task.Run(() => RefusalOf(path));
        // WhenAny returns whichever task ends first, so Same fails if the ten-second delay wins.
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))));

        var (refusal, allocated) = await reading;
        Assert.True(refusal.Contains(reason, StringComparison.Ordinal), $"{kind}: {refusal}");
        // The limit of 131072 bytes leaves room for one cap-sized buffer and the exception, but
        // not for the 60 MB file read whole.
        Assert.True(allocated < 2 * Cap, $"{kind}: {allocated} bytes allocated to refuse it");
    }

    [Fact]
    public void AMissingFileIsNamedAsMissing()
    {
        var missing = Path.Combine(directory, "missing.json");

        // Absence has its own exception type, so a caller can tell it from a refused file, which
        // gives FormatException.
        Assert.Throws<FileNotFoundException>(() => RegularFileReader.Read(missing, Cap));
    }

    private static (string Refusal, long Allocated) RefusalOf(string path)
    {
        // The counter covers the current thread alone, so both readings must surround the call on
        // the same thread; allocations by tests running elsewhere stay out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<FormatException>(() => RegularFileReader.Read(path, Cap)).Message;
        return (refusal, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
