// Fills a loading bar from left to right over a cycle, in real time so a paused game still shows
// that something is happening. A bar that stands for a known wait (the entry screen's) fills once
// and stays full, so it is full when its screen fades out; one that stands for a wait of unknown
// length starts again after each cycle.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content;

public sealed class ProgressBarAnimation : Behaviour
{
    /// <summary>The least the bar shows, so an empty bar still reads as a bar.</summary>
    public const float LeastFill = 0.02f;

    public RectTransform? Fill;

    public float CycleSeconds = 8f;

    /// <summary>Starts the bar again after each cycle; without it the bar stays full after one.</summary>
    public bool Repeats = true;

    private float elapsed;

    /// <summary>How much of the track the bar covers, <see cref="LeastFill"/> to 1.</summary>
    public float Fraction => Math.Clamp(elapsed / CycleSeconds, LeastFill, 1f);

    protected override void OnUpdate()
    {
        if (Fill is null)
        {
            return;
        }

        elapsed = Repeats
            ? (elapsed + Time.UnscaledDeltaTime) % CycleSeconds
            : Math.Min(elapsed + Time.UnscaledDeltaTime, CycleSeconds);
        Fill.AnchorMax = new Vector2(Fraction, 1f);
    }
}
