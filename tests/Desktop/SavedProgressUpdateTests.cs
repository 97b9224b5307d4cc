// The real game started on a save file it did not write: a save from a build with fewer levels
// gains the missing level's keys and keeps everything else, and a complete save comes out
// byte for byte as it went in.
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game.Flow;

using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

public sealed class SavedProgressUpdateTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-update-" + Guid.NewGuid().ToString("N"));

    private string SettingsFile => Path.Combine(directory, JsonFileSettingsStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void ASaveOfAnOlderBuildGetsItsNewLastLevelLockedAndKeepsThePlayersProgress()
    {
        var newest = GameLevels.Count;
        WriteSave(newest - 1);

        StartTheGame();

        var reopened = JsonFileSettingsStore.Open(directory, new DebugLog());
        Assert.Equal(1, reopened.GetInt(ProgressKeys.Locked(newest)));
        Assert.Equal(GameLevels.FirstRunSeconds(newest), reopened.GetFloat(ProgressKeys.Time(newest)));
        Assert.True(reopened.HasKey(ProgressKeys.MaxCompletedTime(newest)));
        Assert.Equal(0, reopened.GetInt(ProgressKeys.Locked(2)));
        Assert.Equal(44.5f, reopened.GetFloat(ProgressKeys.MaxCompletedTime(2)));
        Assert.Equal(95f, reopened.GetFloat(ProgressKeys.Time(3)));
        Assert.Equal(3, reopened.GetInt(ProgressKeys.CurrentLevel));
    }

    [Fact]
    public void ACompleteSaveIsLeftByteForByteAsItWas()
    {
        WriteSave(GameLevels.Count);
        var bytes = File.ReadAllBytes(SettingsFile);

        StartTheGame();

        Assert.Equal(bytes, File.ReadAllBytes(SettingsFile));
    }

    private void StartTheGame()
    {
        var (exitCode, _, errors) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", directory);
        Assert.True(exitCode == 0, errors);
    }

    // The first-run keys of levels 1..count, with some play on top: two levels opened and won,
    // level 3's allowed time as an older build had it, the level being played.
    private void WriteSave(int count)
    {
        var store = JsonFileSettingsStore.Open(directory, new DebugLog());
        store.SetInt(ProgressKeys.FirstRunMarker, 24179);
        for (var level = 1; level <= count; level++)
        {
            store.SetInt(ProgressKeys.Locked(level), level <= 3 ? 0 : 1);
            store.SetFloat(ProgressKeys.Time(level), level == 3 ? 95f : GameLevels.FirstRunSeconds(level));
            store.SetFloat(ProgressKeys.MaxCompletedTime(level), level == 2 ? 44.5f : 0f);
        }

        store.SetFloat(ProgressKeys.CompleteTime(2), 44.5f);
        store.SetInt(ProgressKeys.CurrentLevel, 3);
        store.Save();
    }
}
