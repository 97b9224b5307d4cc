// The store's save is atomic, and the tests hold it to that: the steps it takes on a disk that
// lists them, a power cut before each step and after the last, a folder that takes no writes, a
// disk that fills up, and a settings file that is a link to one elsewhere.
using System.Text.RegularExpressions;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

public sealed partial class AtomicSaveTests : IDisposable
{
    /// <summary>
    /// Linux error numbers, passed to IOException as its HResult, which is where .NET on Unix puts
    /// the number of a failed system call.
    /// </summary>
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;

    private readonly string directory = Directory.CreateTempSubdirectory("fe-save-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void ASaveWritesAFreshFileFlushesItToTheDiskAndOnlyThenRenamesItOverTheOldOne()
    {
        var (store, disk, _) = OpenOn(new CachedDisk());
        store.SetFloat("Level7MaxCompletedTime", 107.41f);
        store.Save();

        // OpenOn has emptied the list, so these four steps belong to the save alone.
        Assert.Equal(4, disk.Operations.Count);
        var temporary = TemporaryName().Match(disk.Operations[0]);
        Assert.True(temporary.Success, disk.Operations[0]);
        var name = temporary.Groups[1].Value;
        // The temporary name differs from run to run, so it is taken from the first step and
        // expected in the others. The flush has to come before the replace: a rename that reached
        // the disk ahead of the bytes could leave a broken file under the real name.
        Assert.Equal(
            [$"create {name}", $"write {new FileInfo(store.FilePath).Length} bytes to {name}", $"flush {name}", $"replace {name} over {JsonFileSettingsStore.FileName}"],
            disk.Operations);
    }

    [Fact]
    public void APowerCutAnywhereInASaveLeavesTheOldProgressOrTheNewOneAndAfterItTheNewOne()
    {
        var stepsOfASave = StepsOfOneSave();
        // The loop runs one past the last step: with four steps, cuts 0 to 3 fall before a step
        // and cut 4 falls after the finished save.
        for (var cut = 0; cut <= stepsOfASave; cut++)
        {
            var (store, disk, _) = OpenOn(new CachedDisk());
            store.SetInt("CurrentLevel", 7);
            store.Save();
            // Level 7 is now the old progress. Emptying the list leaves the second save's steps as
            // the ones the cut numbers refer to.
            disk.Operations.Clear();
            store.SetInt("CurrentLevel", 8);
            disk.PowerCutAt = cut;
            store.Save();
            disk.CutPower();

            var (reopened, _, lines) = OpenOn(new CachedDisk());
            var level = reopened.GetInt("CurrentLevel");
            // The pattern reads as level being 7 or 8, with no log lines required for both. A line
            // logged on reopening would mean the store found something wrong with the file.
            Assert.True(lines.Count == 0 && level is 7 or 8, $"power cut before step {cut} of {string.Join(", ", disk.Operations)}: level {level}, {string.Join(" | ", lines)}");
            // Only the last cut insists on 8; an earlier one may leave either level.
            Assert.True(cut < stepsOfASave || level == 8, $"a save that returned lost its progress to a power cut after it: level {level}");
        }
    }

    public static TheoryData<string, Exception> WritesRefused => new()
    {
        { "permission denied", new UnauthorizedAccessException("Access to the path is denied.") },
        { "read-only file system", new IOException("Read-only file system", ReadOnlyFileSystem) },
    };

    [Theory]
    [MemberData(nameof(WritesRefused))]
    public void InAFolderThatTakesNoWritesTheGamePlaysWithoutSavingAndSaysSoOnce(string reason, Exception refusal)
    {
        File.WriteAllText(Path.Combine(directory, JsonFileSettingsStore.FileName), "{\"int\":{\"CurrentLevel\":3}}");
        // The refusal is in force while the store opens, unlike in the full-disk test, where
        // opening succeeds first and SavesProgress stays true.
        var (store, disk, lines) = OpenOn(new CachedDisk { CreateRefusal = refusal });

        for (var save = 0; save < 5; save++)
        {
            store.SetInt("CurrentLevel", 4 + save);
            store.Save();
        }

        Assert.False(store.SavesProgress);
        Assert.Equal($"The data folder {directory} cannot be written ({reason}); the game plays without saving progress.", Assert.Single(lines));
        Assert.Empty(disk.Operations);
        // Play goes on in memory, where the last of five rounds set 4 + 4 = 8, while a second
        // store opened on the folder still finds the 3 written at the start.
        Assert.Equal(8, store.GetInt("CurrentLevel"));
        Assert.Equal(3, JsonFileSettingsStore.Open(directory, new DebugLog()).GetInt("CurrentLevel"));
    }

    [Fact]
    public void SavesFailingOnAFullDiskSayOneLineUntilOneWorksAgainAndThatOneSaysSo()
    {
        var (store, disk, lines) = OpenOn(new CachedDisk());
        disk.CreateRefusal = new IOException("No space left on device", NoSpaceLeft);
        for (var save = 0; save < 10; save++)
        {
            store.SetFloat("Level1MaxCompletedTime", save);
            store.Save();
        }

        var failed = Assert.Single(lines);
        Assert.Contains("could not be saved", failed, StringComparison.Ordinal);
        Assert.Contains("No space left on device", failed, StringComparison.Ordinal);
        Assert.True(store.SavesProgress);

        // The two saves that now work must add a single line between them, so the news is not
        // repeated. The 9 checked below was set in the last failing round and must not have been
        // lost with it.
        disk.CreateRefusal = null;
        store.Save();
        store.SetFloat("Level2MaxCompletedTime", 50f);
        store.Save();

        Assert.Equal([failed, $"Progress is saved to {store.FilePath} again."], lines);
        Assert.Equal(9f, JsonFileSettingsStore.Open(directory, new DebugLog()).GetFloat("Level1MaxCompletedTime"));
    }

    [Fact]
    public void ASettingsFileThatIsALinkIsSavedThroughToItsTargetAndStaysALink()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(directory, "synced")).FullName;
        var target = Path.Combine(elsewhere, "progress.json");
        File.WriteAllText(target, "{\"int\":{\"CurrentLevel\":2}}");
        var dataFolder = Directory.CreateDirectory(Path.Combine(directory, "data")).FullName;
        var link = Path.Combine(dataFolder, JsonFileSettingsStore.FileName);
        // A relative link is resolved from the folder it lies in, not from the working directory,
        // so this one leads from data to synced.
        File.CreateSymbolicLink(link, Path.Combine("..", "synced", "progress.json"));

        var store = JsonFileSettingsStore.Open(dataFolder, new DebugLog());
        Assert.Equal(2, store.GetInt("CurrentLevel"));
        store.SetInt("CurrentLevel", 5);
        store.Save();

        // LinkTarget is null for an ordinary file, so a save that renamed its new file over the
        // link would fail here.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(5, SettingsFileFormat.Read(File.ReadAllBytes(target)).Ints["CurrentLevel"]);
        Assert.Equal(5, JsonFileSettingsStore.Open(dataFolder, new DebugLog()).GetInt("CurrentLevel"));
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
    }

    /// <summary>
    /// Counts the steps by making a real save, so the power cuts follow the store if its steps
    /// change, then deletes the file so that the first cut starts without progress.
    /// </summary>
    private int StepsOfOneSave()
    {
        var (store, disk, _) = OpenOn(new CachedDisk());
        store.SetInt("CurrentLevel", 1);
        store.Save();
        File.Delete(store.FilePath);
        return disk.Operations.Count;
    }

    private (JsonFileSettingsStore Store, CachedDisk Disk, IReadOnlyList<string> Lines) OpenOn(CachedDisk disk)
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        var store = JsonFileSettingsStore.Open(directory, log, disk);
        // Steps taken while opening are dropped, so callers see what their own saves do.
        disk.Operations.Clear();
        return (store, disk, sink.Lines);
    }

    /// <summary>
    /// Group 1 is the file name without the leading verb.
    /// </summary>
    [GeneratedRegex(@"^create (settings\.json\.\d+-[0-9a-f]{32}\.tmp)$")]
    private static partial Regex TemporaryName();
}
