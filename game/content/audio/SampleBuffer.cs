// A mono buffer that sounds are mixed into. A looping buffer wraps anything written past its end
// around to its start, so a note ringing over the loop point carries on seamlessly.
namespace FamilyErrands.Game.Content.Audio;

internal sealed class SampleBuffer
{
    public SampleBuffer(float seconds, int sampleRate, bool loops)
    {
        if (!(seconds > 0f) || sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A sound needs a length and a sample rate above zero.");
        }

        SampleRate = sampleRate;
        Loops = loops;
        Samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    public int ToIndex(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if (Loops)
        {
            Samples[Wrap(index)] += value;
        }
        else if (index >= 0 && index < Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>
    /// Mixes in <paramref name="seconds"/> of a sound from <paramref name="start"/>: <paramref name="sound"/> gets the
    /// time since the sound began. The last 10 ms are faded so a cut-off tail never clicks.
    /// </summary>
    public void Write(double start, float seconds, Func<float, float> sound)
    {
        var first = ToIndex(start);
        var count = (int)MathF.Ceiling(seconds * SampleRate);
        var fadeLength = 0.01f * SampleRate;
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)SampleRate;
            var fadeOut = Math.Clamp((count - i) / fadeLength, 0f, 1f);
            Add(first + i, sound(time) * fadeOut);
        }
    }

    /// <summary>Adds this buffer into <paramref name="target"/> at <paramref name="gain"/>, later by <paramref name="delaySeconds"/> (an echo).</summary>
    public void MixInto(SampleBuffer target, float gain, double delaySeconds = 0)
    {
        var offset = target.ToIndex(delaySeconds);
        for (var i = 0; i < Samples.Length; i++)
        {
            target.Add(i + offset, Samples[i] * gain);
        }
    }

    // Sounds overrun the end by less than a loop, so a subtraction is enough and far cheaper than a modulo.
    private int Wrap(int index)
    {
        while (index >= Length)
        {
            index -= Length;
        }

        while (index < 0)
        {
            index += Length;
        }

        return index;
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var loudest = 0f;
        foreach (var sample in Samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }
}
