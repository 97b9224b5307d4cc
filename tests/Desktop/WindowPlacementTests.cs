// How a window was left goes into the preferences; what a maximised or fullscreen window cannot
// show (the size and place it goes back to) stays as it was remembered.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly Preferences Before = new() { Size = (900, 600), Position = (40, 30), Graphics = GraphicsQuality.High, MasterVolume = 0.5f };

    public static TheoryData<string, WindowPlacement, Preferences> Left => new()
    {
        { "moved and resized", new WindowPlacement((1024, 700), (100, 80), Maximised: false, Fullscreen: false), Before with { Size = (1024, 700), Position = (100, 80) } },
        { "maximised", new WindowPlacement(null, null, Maximised: true, Fullscreen: false), Before with { Maximised = true } },
        { "fullscreen from 800x500", new WindowPlacement((800, 500), null, Maximised: false, Fullscreen: true), Before with { Size = (800, 500), Fullscreen = true } },
    };

    [Theory]
    [MemberData(nameof(Left))]
    public void TheWindowAsLeftIsKeptWithTheOtherChoices(string how, WindowPlacement placement, Preferences expected)
    {
        Assert.True(expected == placement.KeptIn(Before), how);
    }

    [Fact]
    public void ARestoredWindowIsNoLongerMaximisedNorFullscreen()
    {
        var wasFullscreen = Before with { Fullscreen = true, Maximised = true };

        var kept = new WindowPlacement((900, 600), (40, 30), Maximised: false, Fullscreen: false).KeptIn(wasFullscreen);

        Assert.False(kept.Fullscreen);
        Assert.False(kept.Maximised);
    }
}
