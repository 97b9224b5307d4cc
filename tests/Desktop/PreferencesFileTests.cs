// The preferences on disk: a file of their own beside the progress, saved whole, and one that
// cannot be read kept aside with one line while the run starts from the defaults.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Drives PreferencesFile.Save and Load against a real temporary folder, handing both said.Add so
/// that whatever they report lands in one list a test can count. xUnit builds a new instance for
/// every test case, so folder and list start out empty each time, and Dispose takes away the folder
/// with anything kept aside in it. The cases run from a plain round trip and a first start with no
/// file to a file that cannot be read and a save that cannot be written.
/// </summary>
public sealed class PreferencesFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("fe-preferences-").FullName;
    private readonly List<string> said = [];

    private string FilePath => Path.Combine(directory, PreferencesFile.FileName);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void SavedPreferencesComeBackAtTheNextStartInTheirOwnFile()
    {
        var chosen = new Preferences { Size = (1024, 640), Position = (12, 34), Fullscreen = true, Graphics = GraphicsQuality.High, MasterVolume = 0.4f };

        PreferencesFile.Save(directory, chosen, said.Add);

        Assert.Equal(chosen, PreferencesFile.Load(directory, said.Add));
        Assert.NotEqual(JsonFileSettingsStore.FileName, PreferencesFile.FileName);
        // Exactly one entry may remain, so a save that left a temporary file beside the
        // preferences would fail here.
        Assert.Equal([PreferencesFile.FileName], Directory.GetFileSystemEntries(directory).Select(Path.GetFileName));
        Assert.Empty(said);
    }

    [Fact]
    public void AFirstStartHasTheDefaultsAndSaysNothing()
    {
        Assert.Equal(new Preferences(), PreferencesFile.Load(directory, said.Add));
        Assert.Empty(said);
    }

    [Theory]
    [InlineData("{\"width\": 900,")]
    [InlineData("[]")]
    public void AnUnreadableFileIsKeptAsideWithOneLine(string broken)
    {
        // The first text is JSON cut short and the second is valid JSON with an array at the top;
        // both must end the same way.
        File.WriteAllText(FilePath, broken);

        var loaded = PreferencesFile.Load(directory, said.Add);

        Assert.Equal(new Preferences(), loaded);
        var line = Assert.Single(said);
        var kept = Assert.Single(Directory.GetFiles(directory, PreferencesFile.FileName + ".unreadable-*"));
        // GetFiles returns the path with the folder in front, so the line has to name the full
        // place the file was moved to.
        Assert.Contains(kept, line, StringComparison.Ordinal);
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AFolderInThePlaceOfTheFileIsKeptAsideToo()
    {
        Directory.CreateDirectory(FilePath);

        Assert.Equal(new Preferences(), PreferencesFile.Load(directory, said.Add));

        Assert.Single(said);
        Assert.Single(Directory.GetDirectories(directory, PreferencesFile.FileName + ".unreadable-*"));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenSaysSoAndLeavesTheOldFileWhole()
    {
        var old = new Preferences { Size = (800, 600) };
        PreferencesFile.Save(directory, old, said.Add);
        var blocked = Path.Combine(directory, "blocked");
        // A folder already bearing the file's name stops the save without relying on access
        // rights, which may not bind the user running the tests.
        Directory.CreateDirectory(Path.Combine(blocked, PreferencesFile.FileName));

        PreferencesFile.Save(blocked, new Preferences { Size = (1024, 768) }, said.Add);

        Assert.Single(said);
        Assert.Equal(old, PreferencesFile.Load(directory, said.Add));
        Assert.Equal([PreferencesFile.FileName], Directory.GetFileSystemEntries(blocked).Select(Path.GetFileName));
    }
}
