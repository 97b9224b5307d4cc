// Everything the command line can ask of a run.
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Game.Autoplay;

namespace FamilyErrands.Desktop;

public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    /// <summary>
    /// Seconds per frame; when null, Program gives a headless run 1/60.
    /// </summary>
    public float? FixedDeltaTime { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? ScriptFile { get; init; }

    public string? RecordFile { get; init; }

    public string? LogFile { get; init; }

    public string? TraceFile { get; init; }

    public string? ConfigFile { get; init; }

    /// <summary>
    /// Null also makes Autoplay play the whole game instead of one level.
    /// </summary>
    public int? Level { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Who plays under --autoplay: the route bot, or with "human" a person-like player.</summary>
    public AutoplayPlayer AutoplayPlayer { get; init; }

    public int Seed { get; init; }

    /// <summary>The --width choice; null leaves it to the preferences.</summary>
    public int? Width { get; init; }

    /// <summary>The --height choice; null leaves it to the preferences.</summary>
    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Whether the command line chose anything of the window, which then sets it for this run alone.</summary>
    public bool WindowChosen => Width is not null || Height is not null || Fullscreen;

    public bool NoVsync { get; init; }

    /// <summary>The --fps-cap choice: null for the display's refresh rate, 0 for none.</summary>
    public int? FpsCap { get; init; }

    public bool RunInBackground { get; init; }

    /// <summary>The --graphics choice; null leaves it to the preferences, else the config file's "graphics" key.</summary>
    public GraphicsQuality? Graphics { get; init; }

    public IReadOnlyList<(int Frame, string File)> Screenshots { get; init; } = [];
}
