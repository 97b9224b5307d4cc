// The synthesized sounds: the right lengths and rates, never clipped, really audible, the loops
// joined without a click and centred on zero, and the same samples on every run.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Game.Content.Audio;

namespace FamilyErrands.Tests.Audio;

/// <summary>
/// Checks the finished clips that GameSounds hands out and, for repeatability, the raw samples that
/// CheerfulTune, CalmTune and SoundEffects render directly. The theories carry clip names as
/// strings, which ByName turns into clips, so a new row needs a matching arm there. Loudness is
/// judged with Rms, over a whole clip or over short windows of it.
/// </summary>
public sealed class GameSoundsTests
{
    /// <summary>
    /// Each row is a name, then the shortest and longest length in seconds. Equal bounds, as for
    /// StopwatchTick, pin the length to within the test's tolerance.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "Click", 0.03f, 0.15f },
        { "Bite", 0.2f, 0.6f },
        { "Typing", 0.4f, 1f },
        { "StopwatchTick", 1f, 1f },
        { "Chime", 1f, 2f },
        { "Star", 0.2f, 0.5f },
        { "BackgroundTune", 12f, 30f },
        { "MenuTune", 12f, 30f },
    };

    public static TheoryData<string> Loops => ["StopwatchTick", "BackgroundTune", "MenuTune"];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachSoundHasItsNameRateAndLength(string name, float shortest, float longest)
    {
        var clip = ByName(name);
        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        // The millisecond of slack absorbs rounding to whole samples: StopwatchTick passes from
        // 0.999 to 1.001 s.
        Assert.InRange(clip.Length, shortest - 0.001f, longest + 0.001f);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void NoSoundClipsAndEachIsClearlyAudible(string name, float shortest, float longest)
    {
        _ = (shortest, longest);
        var samples = ByName(name).Samples;
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) <= 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.5f, "peaks well above silence");
        // A high peak can come from a single sample, so the average energy is checked too: one
        // full-scale sample among 44100 silent ones gives about 0.0048 and fails.
        Assert.True(Rms(samples) > 0.005f, "more than a blip of sound");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopJoinsEndToStartNoHarderThanItsOwnSamplesStepAnywhere(string name)
    {
        var samples = ByName(name).Samples;
        // Looping plays the first sample straight after the last, so this difference is the jump
        // heard at the join.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // The limit is the 99.9th percentile, not the largest step, so a few sharp attacks cannot
        // excuse a click. With 22049 steps the index is 22026, leaving 22 larger ones above it.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"the seam steps {seam:F3}");
    }

    [Theory]
    [InlineData("BackgroundTune")]
    [InlineData("MenuTune")]
    public void EverySecondOfATuneSwingsAroundZeroWithNoConstantOffset(string name)
    {
        var clip = ByName(name);
        var second = clip.SampleRate;
        // Averaging second by second catches offsets that would cancel over the whole tune. A last
        // part shorter than a second is not checked.
        for (var start = 0; start + second <= clip.Samples.Length; start += second)
        {
            var mean = clip.Samples.AsSpan(start, second).ToArray().Average();
            Assert.True(MathF.Abs(mean) < 0.005f, $"second {start / second} has a mean of {mean:F4}");
        }
    }

    [Fact]
    public void TheTunesHaveDynamicsNotAFlatDrone()
    {
        var samples = GameSounds.BackgroundTune.Samples;
        var window = GameSounds.MusicSampleRate / 20;
        var loudness = Enumerable.Range(0, samples.Length / window).Select(w => Rms(samples.AsSpan(w * window, window))).Order().ToArray();
        // Taking the 10th and 90th percentiles keeps one silent gap or one accent from deciding
        // the result: 240 windows give indexes 24 and 216.
        var quiet = loudness[loudness.Length / 10];
        var loud = loudness[loudness.Length * 9 / 10];
        Assert.True(loud > quiet * 1.5f, $"loud {loud:F3} against quiet {quiet:F3}");
        Assert.InRange(Rms(samples), 0.08f, 0.35f);
    }

    [Fact]
    public void RenderingTwiceGivesTheSameSamples()
    {
        // Rendering directly, not through the GameSounds clips, avoids comparing a kept clip with
        // itself.
        Assert.Equal(CheerfulTune.Render(GameSounds.MusicSampleRate), CheerfulTune.Render(GameSounds.MusicSampleRate));
        Assert.Equal(SoundEffects.Bite(GameSounds.EffectSampleRate), SoundEffects.Bite(GameSounds.EffectSampleRate));
    }

    [Fact]
    public void TunesMadeOnWorkerThreadsAreTheSameAsTunesMadeOnTheSpot()
    {
        GameSounds.PrepareTunesInBackground();
        Assert.Equal(CheerfulTune.Render(GameSounds.MusicSampleRate), GameSounds.BackgroundTune.Samples);
        Assert.Equal(CalmTune.Render(GameSounds.MusicSampleRate), GameSounds.MenuTune.Samples);
        Assert.Same(GameSounds.MenuTune, GameSounds.MenuTune);
    }

    [Fact]
    public void TuneTextWithABarOfTheWrongLengthIsRefused()
    {
        // The first bar holds two one-beat notes, and the error must report that total.
        var error = Assert.Throws<FormatException>(() => Phrase.Parse("C4/1 D4/1 | E4/4"));
        Assert.Contains("2 beats", error.Message, StringComparison.Ordinal);
    }

    private static AudioClip ByName(string name) => name switch
    {
        "Click" => GameSounds.Click,
        "Bite" => GameSounds.Bite,
        "Typing" => GameSounds.Typing,
        "StopwatchTick" => GameSounds.StopwatchTick,
        "Chime" => GameSounds.Chime,
        "Star" => GameSounds.Star,
        "BackgroundTune" => GameSounds.BackgroundTune,
        "MenuTune" => GameSounds.MenuTune,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Summed in double to limit rounding error over long clips. An empty span would give NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
