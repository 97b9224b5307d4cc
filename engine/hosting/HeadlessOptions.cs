// How a headless run goes: fixed frame time and when to stop.
namespace FamilyErrands.Engine.Hosting;

public sealed record HeadlessOptions
{
    public float FixedDeltaTime { get; init; } = 1f / 60f;

    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of unscaled game time (a paused game still counts down).</summary>
    public double? Seconds { get; init; }

    public IReadOnlyList<ScriptCommand> Script { get; init; } = [];
}
