// The clock and blend behind an animation player: one current clip, and during a cross-fade the
// pose the target showed when the fade began, blended into the new clip over the fade time.
// All poses are made up front, so a frame allocates nothing.
namespace FamilyErrands.Engine.Animation;

public sealed class ClipMixer
{
    private readonly IPoseTarget target;
    private readonly Dictionary<string, IAnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Pose fadeStart;
    private readonly Pose sample;
    private readonly Pose output;
    private IAnimationClip? current;
    private float clipTime;
    private float fadeDuration;
    private float fadeElapsed;
    private bool fading;
    private bool stopped;

    public ClipMixer(IPoseTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.target = target;
        fadeStart = new Pose(target.JointCount, target.ValueCount);
        sample = new Pose(target.JointCount, target.ValueCount);
        output = new Pose(target.JointCount, target.ValueCount);
    }

    public string? CurrentClipName => current?.Name;

    /// <summary>Seconds into the current clip's present pass.</summary>
    public float CurrentTime => clipTime;

    /// <summary>Share of the new clip in the shown pose: rises from 0 to 1 over a cross-fade, 1 otherwise.</summary>
    public float FadeWeight => fading ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;

    public bool IsFading => fading;

    public void Add(IAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Duration <= 0f || float.IsNaN(clip.Duration))
        {
            throw new ArgumentException($"Clip \"{clip.Name}\" has duration {clip.Duration}; give it a length above zero.", nameof(clip));
        }

        if (!clips.TryAdd(clip.Name, clip))
        {
            throw new ArgumentException($"A clip named \"{clip.Name}\" is already added; give each clip its own name.", nameof(clip));
        }
    }

    /// <summary>True while <paramref name="name"/> is the current clip and has not run out (loops and holds never do).</summary>
    public bool IsPlaying(string name) => current is not null && !stopped && string.Equals(current.Name, name, StringComparison.Ordinal);

    /// <summary>Blends from the pose shown now into <paramref name="name"/> over <paramref name="seconds"/>; a clip already playing keeps playing.</summary>
    public void CrossFade(string name, float seconds)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A cross-fade needs a finite time of zero or more seconds.");
        }

        if (!clips.TryGetValue(name, out var clip))
        {
            throw new ArgumentException($"No clip named \"{name}\"; add it before playing it (known: {string.Join(", ", clips.Keys)}).", nameof(name));
        }

        if (IsPlaying(name))
        {
            return;
        }

        target.Capture(fadeStart);
        current = clip;
        clipTime = 0f;
        stopped = false;
        fadeElapsed = 0f;
        fadeDuration = seconds;
        fading = seconds > 0f;
    }

    /// <summary>Moves the clock on by <paramref name="deltaSeconds"/> and writes the resulting pose to the target.</summary>
    public void Advance(float deltaSeconds)
    {
        if (current is null || stopped)
        {
            return;
        }

        var step = Math.Max(deltaSeconds, 0f);
        clipTime += step;
        if (current.End == ClipEnd.Loop && clipTime >= current.Duration)
        {
            clipTime %= current.Duration;
        }

        var sampleTime = Math.Min(clipTime, current.Duration);
        target.WriteRest(sample);
        current.Sample(sampleTime, sample);
        if (fading)
        {
            fadeElapsed += step;
            output.Blend(fadeStart, sample, FadeWeight);
            fading = fadeElapsed < fadeDuration;
            target.Apply(output);
        }
        else
        {
            target.Apply(sample);
        }

        stopped = current.End == ClipEnd.Once && !fading && clipTime >= current.Duration;
    }
}
