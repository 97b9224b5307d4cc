// A session reads the preferences beside the progress: their graphics hold unless the command line
// or the config says otherwise for the run.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Each case saves a preferences file in a temporary folder, opens a headless session there with or
/// without a command-line quality, and reads back what the session settled on. The command line
/// wins, then the saved preference, and Low is used when both are null.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class SessionPreferencesTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("fe-session-preferences-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Theory]
    [InlineData(null, GraphicsQuality.High, GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Low, GraphicsQuality.High, GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High, null, GraphicsQuality.High)]
    [InlineData(null, null, GraphicsQuality.Low)]
    public void TheCommandLinesGraphicsComeBeforeThePreferences(GraphicsQuality? commandLine, GraphicsQuality? preferred, GraphicsQuality used)
    {
        PreferencesFile.Save(directory, new Preferences { Graphics = preferred, MasterVolume = 0.3f }, _ => { });

        using var session = GameSession.Open(new LaunchOptions { DataDirectory = directory, Headless = true, Graphics = commandLine });

        Assert.Equal(used, session.Graphics);
        // The volume was given only in the saved file, so it shows the file was read even where
        // the command line decided the graphics.
        Assert.Equal(0.3f, session.Preferences.MasterVolume);
    }
}
