// A world's two logs: the game's own debug lines, and the engine's trace of events worth
// following (scene loads, time-scale changes), which scripts read.
using System.Globalization;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Logging;

public sealed class EngineLogs
{
    internal EngineLogs(World world)
    {
        // The trace is read by scripts, so its numbers do not follow the machine's regional format.
        world.Time.TimeScaleChanged += scale => Trace.Write(string.Create(CultureInfo.InvariantCulture, $"time scale changed: {scale}"));
    }

    /// <summary>The game's own diagnostic lines.</summary>
    public DebugLog Log { get; } = new();

    /// <summary>Engine events worth following: scene loads, time-scale changes.</summary>
    public DebugLog Trace { get; } = new();
}
