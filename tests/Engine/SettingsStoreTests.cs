// The store's semantics and its file: typed entries, atomic saves, unreadable files kept aside.
using System.Diagnostics;
using System.Text;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Checks lookup rules on a MemorySettingsStore and everything touching the disk on a
/// JsonFileSettingsStore. Most file tests plant a file or save one, open a store on the folder,
/// then check the values, the log lines and the files left beside the store's own. A save is proved
/// by opening a second store, since the first could answer from memory. DataFolderLock is tested by
/// itself; opening a store does not take it, as several tests open one folder more than once.
/// </summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Not created here: JsonFileSettingsStore.Open makes it, and tests that plant a file first
    /// create it themselves. The memory-only test never does, hence the check in Dispose.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void MissingKeysReadAsZeroAndKeysAreCaseSensitive()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Level1Locked", 1);
        Assert.Equal(0, store.GetInt("level1locked"));
        Assert.Equal(0f, store.GetFloat("Level1Time"));
        Assert.Equal(string.Empty, store.GetString("oldDateTime"));
        // GetInt gives 0 for a stored zero and for a missing key alike, so only HasKey can tell
        // them apart.
        Assert.True(store.HasKey("Level1Locked"));
        Assert.False(store.HasKey("level1locked"));
    }

    [Fact]
    public void SavedValuesComeBackExactlyIncludingInfinity()
    {
        var log = new DebugLog();
        var store = JsonFileSettingsStore.Open(directory, log);
        store.SetInt("CurrentLevel", 10);
        store.SetFloat("Level1CompleteTime", 63.456789f);
        // JSON has no number for infinity, so this value needs a form of its own in the file.
        store.SetFloat("Star1", float.PositiveInfinity);
        store.SetString("oldDateTime", "12/23/2026 13:00:00");
        store.Save();

        var reopened = JsonFileSettingsStore.Open(directory, log);
        Assert.Equal(10, reopened.GetInt("CurrentLevel"));
        Assert.Equal(63.456789f, reopened.GetFloat("Level1CompleteTime"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Star1"));
        Assert.Equal("12/23/2026 13:00:00", reopened.GetString("oldDateTime"));
        // A finished save must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    /// <summary>
    /// The rows fail at different depths: broken syntax, a root that is not an object, entries of
    /// the wrong type, and a number above int's maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"CurrentLevel\": \"three\"}}")]
    [InlineData("{\"float\": {\"Level1Time\": true}}")]
    [InlineData("{\"int\": {\"CurrentLevel\": 99999999999}}")]
    public void AnUnreadableFileIsKeptAsideLoggedAndTheGameStartsFresh(string content)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, JsonFileSettingsStore.FileName);
        File.WriteAllText(path, content);
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);

        var store = JsonFileSettingsStore.Open(directory, log);

        Assert.Equal(0, store.Count);
        var line = Assert.Single(sink.Lines);
        Assert.Contains("could not be read", line);
        var kept = Assert.Single(Directory.GetFiles(directory, "*.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        // Saving after the refusal must write a new file and leave the copy set aside as it was.
        store.SetInt("settingsDone000019", 24179);
        store.Save();
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void AFailedSaveKeepsTheProgressLogsOneLineAndTheNextSaveWritesIt()
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        var store = JsonFileSettingsStore.Open(directory, log);
        var blocker = Path.Combine(directory, JsonFileSettingsStore.FileName);
        // A folder standing at the file's own path makes the save fail. It is made after Open, so
        // that the store starts normally and only the save meets it.
        Directory.CreateDirectory(blocker);

        store.SetFloat("Level1MaxCompletedTime", 61.5f);
        store.Save();

        Assert.Contains("could not be saved", Assert.Single(sink.Lines));
        Assert.Equal(61.5f, store.GetFloat("Level1MaxCompletedTime"));
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
        Directory.Delete(blocker);
        // Nothing was set since the failed save, so this writes only if the store still counts the
        // value as unsaved.
        store.Save();
        Assert.Equal(61.5f, JsonFileSettingsStore.Open(directory, log).GetFloat("Level1MaxCompletedTime"));
    }

    // What another hand does to the file between two saves with nothing new in them.
    public static TheoryData<string, Action<string>, int> FileChangesBetweenSaves => new()
    {
        { "none", _ => { }, 1 },
        { "removed", File.Delete, 2 },
        { "replaced", file => File.WriteAllText(file, "{\"version\": 1, \"int\": {\"CurrentLevel\": 2}}"), 2 },
    };

    /// <summary>
    /// The writes argument is the total after both saves: 1 means the second was skipped, 2 that it
    /// wrote again.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileChangesBetweenSaves))]
    public void ASaveWithNothingNewWritesOnlyWhenTheFileIsNoLongerTheOneItWrote(string change, Action<string> changeFile, int writes)
    {
        var store = JsonFileSettingsStore.Open(directory, new DebugLog());
        store.SetInt("CurrentLevel", 7);
        store.Save();
        changeFile(store.FilePath);
        store.Save();

        Assert.True(writes == store.FileWrites, $"{change}: {store.FileWrites} writes");
        // SaveCount rises with each call to Save, FileWrites only when the file is really written.
        Assert.Equal(2, store.SaveCount);
        // In the replaced case the file held 2 for a while; the store's own 7 must win.
        Assert.Equal(7, JsonFileSettingsStore.Open(directory, new DebugLog()).GetInt("CurrentLevel"));
        store.SetInt("CurrentLevel", 8);
        store.Save();
        // A real change must still be written after a skipped save: the total goes from 1 to 2, or
        // from 2 to 3.
        Assert.Equal(writes + 1, store.FileWrites);
        Assert.Equal(8, JsonFileSettingsStore.Open(directory, new DebugLog()).GetInt("CurrentLevel"));
    }

    /// <summary>
    /// 0xFF never occurs in UTF-8, and 0xC3 needs a continuation byte, which 0x28 is not. A lone
    /// surrogate escape fits JSON's grammar but forms no valid text. The forged key sits on an int
    /// entry holding a string, so the error has to quote the key, escaped to stay on one line. In
    /// the last row the value alone is MaxFileBytes long, so the JSON around it takes the file over
    /// the limit.
    /// </summary>
    public static TheoryData<string, byte[], string> FilesTheReaderCannotTurnIntoValues => new()
    {
        { "invalid UTF-8 in a value", [.. "{\"version\":1,\"string\":{\"a\":\""u8, 0xFF, .. "\"}}"u8], "not valid Unicode" },
        { "invalid UTF-8 in a key", [.. "{\"int\":{\""u8, 0xC3, 0x28, .. "\":1}}"u8], "not valid Unicode" },
        { "lone surrogate as a value", Utf8("{\"string\":{\"a\":\"\\ud800\"}}"), "not valid Unicode" },
        { "lone surrogate as a key", Utf8("{\"float\":{\"\\udc00x\":1.5}}"), "not valid Unicode" },
        { "lone surrogate in a top-level key", Utf8("{\"v\\ud800ersion\":1,\"int\":{}}"), "not valid Unicode" },
        { "a newer version", Utf8("{\"version\":99,\"int\":{\"CurrentLevel\":2}}"), "version 99; this game reads version 1" },
        { "a version that is not a number", Utf8("{\"version\":\"one\"}"), "version \"one\"" },
        { "version zero", Utf8("{\"version\":0}"), "version 0;" },
        { "a key that would start a line of its own", Utf8("{\"int\":{\"a\\nForged line\\u001b[2J\":\"x\"}}"), "int entry 'a\\nForged line\\u001B[2J'" },
        { "a file far larger than any progress", Utf8("{\"string\":{\"a\":\"" + new string('x', JsonFileSettingsStore.MaxFileBytes) + "\"}}"), "larger than" },
    };

    [Theory]
    [MemberData(nameof(FilesTheReaderCannotTurnIntoValues))]
    public void AFileTheReaderCannotTurnIntoValuesIsKeptAsideWithOneLineNamingWhy(string kind, byte[] content, string reason)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, JsonFileSettingsStore.FileName), content);
        var (store, lines) = OpenLogged();

        Assert.Equal(0, store.Count);
        var line = Assert.Single(lines);
        Assert.Contains("could not be read", line);
        // Written with Assert.True so that a failure names the kind of file, which Contains would
        // not show.
        Assert.True(line.Contains(reason, StringComparison.Ordinal), $"{kind}: {line}");
        // Compared as bytes because some of these files are not valid text.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(directory, "*.unreadable-*"))));
    }

    /// <summary>
    /// 1e39 fits a double but not a float, whose maximum is 3.4028235e38, while 1e400 overflows
    /// both. 1e-50 is below the smallest float above zero, so it reads as 0.
    /// </summary>
    [Theory]
    [InlineData("1e39", float.PositiveInfinity)]
    [InlineData("-1e39", float.NegativeInfinity)]
    [InlineData("1e400", float.PositiveInfinity)]
    [InlineData("\"Infinity\"", float.PositiveInfinity)]
    [InlineData("3.4028235e38", float.MaxValue)]
    [InlineData("1e-50", 0f)]
    public void AFloatBeyondTheRangeReadsAsTheInfinityTheStringGivesAndKeepsTheRestOfTheProgress(string stored, float read)
    {
        Directory.CreateDirectory(directory);
        // Doubled braces stand for single ones in an interpolated string. The level beside the
        // float shows that one extreme value does not cost the other entries.
        File.WriteAllText(Path.Combine(directory, JsonFileSettingsStore.FileName), $"{{\"int\":{{\"CurrentLevel\":6}},\"float\":{{\"Level1Time\":{stored}}}}}");
        var (store, lines) = OpenLogged();

        Assert.Empty(lines);
        Assert.Equal(read, store.GetFloat("Level1Time"));
        Assert.Equal(6, store.GetInt("CurrentLevel"));
    }

    [Fact]
    public void AByteOrderMarkAndAMissingVersionStillReadTheProgress()
    {
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, JsonFileSettingsStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"int\":{\"Level2Locked\":0}}"u8]);
        var (store, lines) = OpenLogged();

        Assert.Empty(lines);
        // The stored value is 0, just what GetInt returns for a missing key, so only HasKey proves
        // that it was read.
        Assert.True(store.HasKey("Level2Locked"));
        Assert.Empty(Directory.GetFiles(directory, "*.unreadable-*"));
    }

    [Fact]
    public async Task AFifoInPlaceOfTheFileIsKeptAsideInsteadOfBlockingTheStart()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, JsonFileSettingsStore.FileName);
        using (var mkfifo = Process.Start("mkfifo", path))
        {
            mkfifo.WaitForExit();
        }

        // Opening a FIFO for reading normally blocks until a writer appears, so the open runs on a
        // pool thread against a ten-second limit.
        var opening = Task.Run(OpenLogged);
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))));

        var (store, lines) = await opening;
        Assert.Contains("not a regular file", Assert.Single(lines));
        Assert.Single(Directory.GetFileSystemEntries(directory, "*.unreadable-*"));
        // With the FIFO moved aside the path is free again, and a save must put an ordinary,
        // readable file there.
        store.SetInt("settingsDone000019", 24179);
        store.Save();
        Assert.Equal(24179, JsonFileSettingsStore.Open(directory, new DebugLog()).GetInt("settingsDone000019"));
    }

    [Fact]
    public void TemporaryFilesLeftByAnInterruptedSaveAreRemovedAtTheNextStart()
    {
        var store = JsonFileSettingsStore.Open(directory, new DebugLog());
        store.SetInt("CurrentLevel", 4);
        store.Save();
        // Two name shapes, a bare .tmp and one with an extra part before it; the clean-up has to
        // catch both.
        var leftovers = new[] { JsonFileSettingsStore.FileName + ".tmp", JsonFileSettingsStore.FileName + ".4242-0123abcd.tmp" };
        foreach (var leftover in leftovers)
        {
            // Cut off in the middle of an entry, so reading a leftover as the store would fail
            // instead of giving 4.
            File.WriteAllText(Path.Combine(directory, leftover), "{\"int\":{\"CurrentLevel\":");
        }

        var (reopened, lines) = OpenLogged();

        Assert.Empty(lines);
        Assert.Equal(4, reopened.GetInt("CurrentLevel"));
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    [Fact]
    public void StoresSavingAtOnceIntoOneFolderNeverLeaveABrokenOrEmptyFile()
    {
        var first = JsonFileSettingsStore.Open(directory, new DebugLog());
        var second = JsonFileSettingsStore.Open(directory, new DebugLog());
        var path = Path.Combine(directory, JsonFileSettingsStore.FileName);

        // Both stores opened before either key existed, so each writes only its own. The last save
        // wins, and the file may end with just one of the two keys, hence the "or" below.
        Parallel.Invoke(() => SaveRepeatedly(first, "Level1MaxCompletedTime"), () => SaveRepeatedly(second, "Level4MaxCompletedTime"));

        var (reread, lines) = OpenLogged();
        Assert.Empty(lines);
        Assert.True(reread.HasKey("Level1MaxCompletedTime") || reread.HasKey("Level4MaxCompletedTime"));
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
        Assert.NotEqual(0, new FileInfo(path).Length);
    }

    [Fact]
    public void ADataFolderIsHeldByOneLockAtATimeAndFreeAgainOnceReleased()
    {
        var other = directory + "-other";
        try
        {
            // Holding a second folder at the same time shows that the lock belongs to a folder,
            // not to the whole process.
            using (DataFolderLock.Acquire(directory))
            using (DataFolderLock.Acquire(other))
            {
                var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(directory));
                Assert.Contains(directory, refused.Message, StringComparison.Ordinal);
            }

            // Succeeds only if disposing the first lock released the folder, since a held one
            // refuses even its own process.
            using (DataFolderLock.Acquire(directory))
            {
                Assert.True(File.Exists(Path.Combine(directory, DataFolderLock.FileName)));
            }
        }
        finally
        {
            // This folder lies beside the test's own, so Dispose would not remove it.
            Directory.Delete(other, recursive: true);
        }
    }

    private static void SaveRepeatedly(JsonFileSettingsStore store, string key)
    {
        for (var save = 0; save < 200; save++)
        {
            // The value changes every round, so no save can be skipped for having nothing new.
            store.SetFloat(key, save);
            store.Save();
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private (JsonFileSettingsStore Store, IReadOnlyList<string> Lines) OpenLogged()
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        // Tuple elements are evaluated from left to right, so Lines is taken after Open has done
        // its logging.
        return (JsonFileSettingsStore.Open(directory, log), sink.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAClearError()
    {
        var file = Path.Combine(Path.GetTempPath(), "fe-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "a file, not a folder");
        try
        {
            // No folder can be made beneath a regular file, so Open has to fail, and its message
            // must name the option that sets the folder.
            var error = Assert.Throws<IOException>(() => JsonFileSettingsStore.Open(Path.Combine(file, "data"), new DebugLog()));
            Assert.Contains("--data-dir", error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
