// A sound in memory: mono float samples in -1..1 at a sample rate. Clips are made by our own code.
// A clip may still be in the making on a worker: players then hold at its start, and a device
// plays nothing of it, until its samples are there.
namespace FamilyErrands.Engine.Audio;

public sealed class AudioClip
{
    private readonly Task<float[]>? making;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = samples;
    }

    /// <summary>A clip whose samples <paramref name="making"/> is still making.</summary>
    public AudioClip(string name, Task<float[]> making, int sampleRate)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(making);
        this.making = making;
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive, e.g. 44100.");
        }

        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; for a clip still in the making, asking waits for them.</summary>
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    public int SampleRate { get; }

    /// <summary>Whether the samples are there, so reading them does not wait.</summary>
    public bool IsReady => samples is not null || making!.IsCompleted;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
