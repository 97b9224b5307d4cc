// What a player chooses that outlives the run: the window's size, place and state, the graphics
// and the master volume. Kept in a file of its own beside the progress (PreferencesFile); a value
// left out is the game's default.
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Desktop;

public sealed record Preferences
{
    public const int SmallestSide = 480;
    public const int LargestSide = 16384;

    /// <summary>Window positions beyond this are not of any desktop and are not kept.</summary>
    public const int FarthestPosition = 32768;

    /// <summary>The window's inner size when it is neither maximised nor fullscreen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public (int X, int Y)? Position { get; init; }

    public bool Maximised { get; init; }

    public bool Fullscreen { get; init; }

    public GraphicsQuality? Graphics { get; init; }

    /// <summary>0 (silent) to 1 (as the game mixes it).</summary>
    public float MasterVolume { get; init; } = 1f;
}
