// What the window host needs from the command line.
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Desktop;

internal sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Where the window opens; null leaves it to the desktop.</summary>
    public (int X, int Y)? Position { get; init; }

    public bool Maximised { get; init; }

    /// <summary>0 (silent) to 1.</summary>
    public float MasterVolume { get; init; } = 1f;

    /// <summary>Told how the window was left, just before it closes.</summary>
    public Action<WindowPlacement>? Closing { get; init; }

    public bool Vsync { get; init; } = true;

    /// <summary>The most frames a second; null for the display's refresh rate, 0 for no cap.</summary>
    public int? FpsCap { get; init; }

    public GraphicsQuality Graphics { get; init; }

    /// <summary>A fixed frame time for repeatable runs; the real frame time otherwise.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Keeps the game advancing while the window is minimised or unfocused.</summary>
    public bool RunInBackground { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    /// <summary>Frame numbers (the first frame is 1) and the files their pictures go to.</summary>
    public IReadOnlyList<(int Frame, string File)> Screenshots { get; init; } = [];
}
