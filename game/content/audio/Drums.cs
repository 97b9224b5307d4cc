// The drum sounds of the game's music, each one hit at a start time: a kick whose pitch falls, a
// snare of noise over a short tone, closed and open hats, and a soft brush for calm pieces.
namespace FamilyErrands.Game.Content.Audio;

internal static class Drums
{
    public static void Kick(SampleBuffer buffer, double start, float velocity)
    {
        var phase = 0f;
        buffer.Write(start, 0.35f, time =>
        {
            var frequency = 45f + (85f * MathF.Exp(-time * 30f));
            phase += frequency / buffer.SampleRate;
            phase -= MathF.Floor(phase);
            var body = Waveforms.Sine(phase) * MathF.Exp(-time * 9f);
            var click = time < 0.004f ? 0.3f * (1f - (time / 0.004f)) : 0f;
            return (body + click) * velocity;
        });
    }

    public static void Snare(SampleBuffer buffer, double start, float velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new OnePoleFilter();
        var phase = 0f;
        buffer.Write(start, 0.25f, time =>
        {
            phase += 190f / buffer.SampleRate;
            phase -= MathF.Floor(phase);
            var rattle = filter.HighPass(noise.Next(), 1200f, buffer.SampleRate) * MathF.Exp(-time * 18f);
            var tone = Waveforms.Sine(phase) * MathF.Exp(-time * 30f) * 0.5f;
            return (rattle + tone) * velocity;
        });
    }

    public static void Hat(SampleBuffer buffer, double start, float velocity, bool open, uint seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new OnePoleFilter();
        var decay = open ? 9f : 60f;
        buffer.Write(start, open ? 0.4f : 0.08f, time =>
            filter.HighPass(noise.Next(), 6000f, buffer.SampleRate) * MathF.Exp(-time * decay) * velocity);
    }

    /// <summary>A brushed snare: noise that swells in over a few milliseconds and fades softly.</summary>
    public static void Brush(SampleBuffer buffer, double start, float velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter();
        var high = new OnePoleFilter();
        buffer.Write(start, 0.2f, time =>
        {
            var band = high.HighPass(low.LowPass(noise.Next(), 5000f, buffer.SampleRate), 1500f, buffer.SampleRate);
            var swell = Math.Clamp(time / 0.012f, 0f, 1f) * MathF.Exp(-time * 16f);
            return band * swell * velocity;
        });
    }
}
