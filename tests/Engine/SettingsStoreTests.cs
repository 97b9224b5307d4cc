// The store's semantics and its file: typed entries, atomic saves, unreadable files kept aside.
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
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
        store.SetFloat("Star1", float.PositiveInfinity);
        store.SetString("oldDateTime", "12/23/2026 13:00:00");
        store.Save();

        var reopened = JsonFileSettingsStore.Open(directory, log);
        Assert.Equal(10, reopened.GetInt("CurrentLevel"));
        Assert.Equal(63.456789f, reopened.GetFloat("Level1CompleteTime"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Star1"));
        Assert.Equal("12/23/2026 13:00:00", reopened.GetString("oldDateTime"));
        Assert.False(File.Exists(Path.Combine(directory, JsonFileSettingsStore.FileName + ".tmp")));
    }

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
        var blocker = Path.Combine(directory, JsonFileSettingsStore.FileName + ".tmp");
        Directory.CreateDirectory(blocker);

        store.SetFloat("Level1MaxCompletedTime", 61.5f);
        store.Save();

        Assert.Contains("could not be saved", Assert.Single(sink.Lines));
        Assert.Equal(61.5f, store.GetFloat("Level1MaxCompletedTime"));
        Directory.Delete(blocker);
        store.Save();
        Assert.Equal(61.5f, JsonFileSettingsStore.Open(directory, log).GetFloat("Level1MaxCompletedTime"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAClearError()
    {
        var file = Path.Combine(Path.GetTempPath(), "fe-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "a file, not a folder");
        try
        {
            var error = Assert.Throws<IOException>(() => JsonFileSettingsStore.Open(Path.Combine(file, "data"), new DebugLog()));
            Assert.Contains("--data-dir", error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
