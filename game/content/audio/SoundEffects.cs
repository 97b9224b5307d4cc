// The short effects of the game: the button click, the bite of food, the typewriter's key
// clicks, the stop-watch's ticking loop, the chime of a finished errand and the ping of a star
// filled in. All are made from tones and filtered noise.
namespace FamilyErrands.Game.Content.Audio;

internal static class SoundEffects
{
    /// <summary>A soft, round click: a quick high blip over a small wooden knock.</summary>
    public static float[] Click(int sampleRate)
    {
        var buffer = new SampleBuffer(0.08f, sampleRate, loops: false);
        var noise = new NoiseSource(7);
        var filter = new OnePoleFilter();
        buffer.Write(0, 0.08f, time =>
        {
            var blip = Waveforms.Sine(time * 1750f) * MathF.Exp(-time * 140f);
            var knock = Waveforms.Sine(time * 620f) * MathF.Exp(-time * 70f) * 0.6f;
            var tick = filter.HighPass(noise.Next(), 3000f, sampleRate) * MathF.Exp(-time * 600f) * 0.5f;
            return blip + knock + tick;
        });
        buffer.Normalize(0.7f);
        return buffer.Samples;
    }

    /// <summary>A crunchy bite: a dull thump as the teeth close, then four cracks of noise, each a little softer.</summary>
    public static float[] Bite(int sampleRate)
    {
        var buffer = new SampleBuffer(0.4f, sampleRate, loops: false);
        buffer.Write(0, 0.12f, time => Waveforms.Sine(time * (160f - (300f * time))) * MathF.Exp(-time * 35f) * 0.7f);
        float[] cracks = [0.01f, 0.06f, 0.13f, 0.21f];
        for (var i = 0; i < cracks.Length; i++)
        {
            var noise = new NoiseSource((uint)(101 + i));
            var low = new OnePoleFilter();
            var high = new OnePoleFilter();
            var loudness = 1f - (0.2f * i);
            var decay = 45f + (10f * i);
            buffer.Write(cracks[i], 0.12f, time =>
            {
                var grit = MathF.Pow(MathF.Abs(noise.Next()), 3f) * MathF.Sign(noise.Next());
                var band = high.HighPass(low.LowPass(grit, 4200f, sampleRate), 900f, sampleRate);
                return band * MathF.Exp(-time * decay) * loudness * 3f;
            });
        }

        buffer.Normalize(0.8f);
        return buffer.Samples;
    }

    /// <summary>Seven key clicks at an uneven typing rhythm, about 0.7 s; the typewriter restarts it whenever it has ended.</summary>
    public static float[] Typing(int sampleRate)
    {
        var buffer = new SampleBuffer(0.72f, sampleRate, loops: false);
        float[] keys = [0f, 0.09f, 0.21f, 0.3f, 0.43f, 0.52f, 0.63f];
        for (var i = 0; i < keys.Length; i++)
        {
            var noise = new NoiseSource((uint)(201 + i));
            var filter = new OnePoleFilter();
            var pitch = 2900f + (i % 3 * 350f);
            var loudness = 0.75f + (i * 37 % 5 * 0.06f);
            buffer.Write(keys[i], 0.06f, time =>
            {
                var snap = filter.HighPass(noise.Next(), 2500f, sampleRate) * MathF.Exp(-time * 260f);
                var ping = Waveforms.Sine(time * pitch) * MathF.Exp(-time * 180f) * 0.4f;
                var thock = Waveforms.Sine(time * 240f) * MathF.Exp(-time * 90f) * 0.5f;
                return (snap + ping + thock) * loudness;
            });
        }

        buffer.Normalize(0.6f);
        return buffer.Samples;
    }

    /// <summary>One second of a stop-watch: a tick and a slightly lower tock, metallic and dry, made to loop.</summary>
    public static float[] StopwatchTick(int sampleRate)
    {
        var buffer = new SampleBuffer(1f, sampleRate, loops: true);
        // Ticks sit away from the loop point, so the join falls in the quiet between them.
        Tick(buffer, 0.25, 1f, 1f);
        Tick(buffer, 0.75, 0.82f, 0.8f);
        buffer.Normalize(0.6f);
        return buffer.Samples;
    }

    /// <summary>Inharmonic partners ringing briefly, as a small spring and gear do, over a sharp noise edge.</summary>
    private static void Tick(SampleBuffer buffer, double start, float pitch, float loudness)
    {
        var noise = new NoiseSource((uint)(301 + (pitch * 100f)));
        var filter = new OnePoleFilter();
        buffer.Write(start, 0.05f, time =>
        {
            var ring = (Waveforms.Sine(time * 3100f * pitch) + (0.6f * Waveforms.Sine(time * 4730f * pitch)) + (0.4f * Waveforms.Sine(time * 6350f * pitch)))
                * MathF.Exp(-time * 220f);
            var edge = filter.HighPass(noise.Next(), 4000f, buffer.SampleRate) * MathF.Exp(-time * 900f);
            return (ring + edge) * loudness;
        });
    }

    /// <summary>A bright rising chime: four bell notes of a major chord, each ringing on under the next.</summary>
    public static float[] Chime(int sampleRate)
    {
        var buffer = new SampleBuffer(1.6f, sampleRate, loops: false);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++)
        {
            var pitch = Pitch.Frequency(Pitch.ToMidi(notes[i]));
            var loudness = i == notes.Length - 1 ? 1f : 0.8f;
            buffer.Write(i * 0.1, 1.6f - (i * 0.1f), time => Bell(time, pitch) * loudness);
        }

        buffer.Normalize(0.7f);
        return buffer.Samples;
    }

    /// <summary>A short bright ping that slides up a little, over a breath of sparkle: one star filled in on the result card.</summary>
    public static float[] Star(int sampleRate)
    {
        var buffer = new SampleBuffer(0.35f, sampleRate, loops: false);
        var noise = new NoiseSource(401);
        var filter = new OnePoleFilter();
        var pitch = Pitch.Frequency(Pitch.ToMidi("A6"));
        var phase = 0f;
        buffer.Write(0, 0.35f, time =>
        {
            // The pitch rises by a fifth over the first 40 ms; the phase is summed so the slide is smooth.
            phase += pitch * (1f + (0.5f * MathF.Min(1f, time / 0.04f))) / sampleRate;
            var attack = MathF.Min(1f, time * 600f);
            var ping = (Waveforms.Sine(phase) + (0.3f * Waveforms.Sine(phase * 2f))) * MathF.Exp(-time * 11f) * attack;
            var sparkle = filter.HighPass(noise.Next(), 6000f, sampleRate) * MathF.Exp(-time * 60f) * 0.3f;
            return ping + sparkle;
        });
        buffer.Normalize(0.6f);
        return buffer.Samples;
    }

    // A small bell: the note with a bell's inharmonic partners, which fade faster than the note,
    // and a soft attack so the strike does not click.
    private static float Bell(float time, float pitch)
    {
        var attack = MathF.Min(1f, time * 400f);
        var body = Waveforms.Sine(time * pitch) * MathF.Exp(-time * 3.2f);
        var partners = ((0.35f * Waveforms.Sine(time * pitch * 2.76f)) + (0.15f * Waveforms.Sine(time * pitch * 5.4f))) * MathF.Exp(-time * 9f);
        return (body + partners) * attack;
    }
}
