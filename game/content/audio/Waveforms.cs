// Band-limited oscillator shapes by phase (0..1), so bright waves do not alias into a harsh buzz.
namespace FamilyErrands.Game.Content.Audio;

internal static class Waveforms
{
    public const float TwoPi = MathF.PI * 2f;

    public static float Sine(float phase) => MathF.Sin(phase * TwoPi);

    public static float Triangle(float phase) => 1f - (4f * MathF.Abs(phase - 0.5f));

    /// <summary>A saw from -1 to 1 with its jump smoothed over one sample (<paramref name="step"/> = frequency / rate).</summary>
    public static float Saw(float phase, float step) => (2f * phase) - 1f - Blep(phase, step);

    /// <summary>
    /// A pulse that is high for <paramref name="duty"/> of each period, shifted so it averages zero: an
    /// uneven pulse otherwise carries a constant offset that every note would thump in and out with.
    /// </summary>
    public static float Pulse(float phase, float step, float duty)
    {
        var shifted = phase + (1f - duty);
        shifted -= MathF.Floor(shifted);
        var high = phase < duty ? 1f : -1f;
        var offset = (2f * duty) - 1f;
        return high - offset + Blep(phase, step) - Blep(shifted, step);
    }

    /// <summary>The polynomial correction that rounds a wave's jump at phase 0 over one sample either side.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1f;
        }

        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
