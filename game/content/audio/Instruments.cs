// The tuned instruments of the game's music. Each renders one note into a buffer at a start time,
// held for a length, with its own tone shaping; all are plain oscillators, filters and envelopes.
namespace FamilyErrands.Game.Content.Audio;

internal static class Instruments
{
    /// <summary>A soft square lead with a little vibrato, its brightness closing as the note decays.</summary>
    public static void Lead(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = new Envelope(0.008f, 0.25f, 0.55f, 0.12f);
        var filter = new OnePoleFilter();
        var phase = 0f;
        var sub = 0f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var vibrato = 1f + (0.004f * MathF.Sin(Waveforms.TwoPi * 5.5f * time) * Math.Clamp((time - 0.15f) * 4f, 0f, 1f));
            var step = frequency * vibrato / buffer.SampleRate;
            phase = Advance(phase, step);
            sub = Advance(sub, step * 0.5f);
            var tone = (0.6f * Waveforms.Pulse(phase, step, 0.35f)) + (0.4f * Waveforms.Triangle(sub));
            return filter.LowPass(tone, 900f + (3200f * level), buffer.SampleRate) * level * velocity;
        });
    }

    /// <summary>A round bass: a triangle with a filtered saw on top for a little bite at the start.</summary>
    public static void Bass(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = new Envelope(0.005f, 0.18f, 0.6f, 0.08f);
        var filter = new OnePoleFilter();
        var phase = 0f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var step = frequency / buffer.SampleRate;
            phase = Advance(phase, step);
            var tone = (0.75f * Waveforms.Triangle(phase)) + (0.35f * Waveforms.Saw(phase, step));
            return filter.LowPass(tone, 300f + (900f * level), buffer.SampleRate) * level * velocity;
        });
    }

    /// <summary>A short plucked chord tone, like a muted guitar on the off-beats.</summary>
    public static void Pluck(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = Envelope.Struck(0.22f);
        var filter = new OnePoleFilter();
        var phase = 0f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var step = frequency / buffer.SampleRate;
            phase = Advance(phase, step);
            return filter.LowPass(Waveforms.Saw(phase, step), 600f + (3000f * level), buffer.SampleRate) * level * velocity;
        });
    }

    /// <summary>A slow, warm pad of two slightly detuned saws behind a dark filter.</summary>
    public static void Pad(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = new Envelope(0.35f, 0.6f, 0.8f, 0.6f);
        var filter = new OnePoleFilter();
        var first = 0f;
        var second = 0.37f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var step = frequency / buffer.SampleRate;
            first = Advance(first, step * 0.997f);
            second = Advance(second, step * 1.003f);
            var tone = Waveforms.Saw(first, step) + Waveforms.Saw(second, step);
            return filter.LowPass(tone * 0.5f, 1100f, buffer.SampleRate) * level * velocity;
        });
    }

    /// <summary>An electric-piano tone: a sine whose partner sine adds a bell-like edge that fades fast.</summary>
    public static void Keys(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = new Envelope(0.003f, 0.9f, 0.15f, 0.35f);
        var carrier = 0f;
        var modulator = 0f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var step = frequency / buffer.SampleRate;
            modulator = Advance(modulator, step);
            var index = 1.6f * MathF.Exp(-time * 6f);
            carrier = Advance(carrier, step);
            return MathF.Sin((carrier * Waveforms.TwoPi) + (index * Waveforms.Sine(modulator))) * level * velocity;
        });
    }

    /// <summary>A breathy, flute-like lead for the calm theme: a sine and a soft triangle with slow vibrato.</summary>
    public static void Flute(SampleBuffer buffer, double start, float held, float frequency, float velocity)
    {
        var envelope = new Envelope(0.06f, 0.3f, 0.75f, 0.25f);
        var breath = new NoiseSource((uint)(frequency * 1000f));
        var filter = new OnePoleFilter();
        var phase = 0f;
        Render(buffer, start, envelope, held, (time, level) =>
        {
            var vibrato = 1f + (0.005f * MathF.Sin(Waveforms.TwoPi * 4.5f * time) * Math.Clamp((time - 0.25f) * 2f, 0f, 1f));
            var step = frequency * vibrato / buffer.SampleRate;
            phase = Advance(phase, step);
            var air = filter.LowPass(breath.Next(), 2500f, buffer.SampleRate) * 0.12f;
            return ((0.8f * Waveforms.Sine(phase)) + (0.2f * Waveforms.Triangle(phase)) + air) * level * velocity;
        });
    }

    /// <summary>Writes a note: <paramref name="tone"/> gets the time since the note began and the envelope level.</summary>
    private static void Render(SampleBuffer buffer, double start, Envelope envelope, float held, Func<float, float, float> tone) =>
        buffer.Write(start, envelope.TailSeconds(held), time => tone(time, envelope.Level(time, held)));

    private static float Advance(float phase, float step)
    {
        var next = phase + step;
        return next >= 1f ? next - 1f : next;
    }
}
