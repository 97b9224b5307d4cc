// The game's sounds as engine clips, each made the first time it is asked for and kept: effects
// at 44100 Hz, the two tunes at 22050 Hz (warm, filtered instruments need no more, and it halves
// the start-up cost). Everything here is synthesized by our own code from a fixed recipe. The
// tunes take a good part of a second of work; a host has them made on worker threads and their
// clips handed out at once, still in the making, so the first frame never waits for them.
using FamilyErrands.Engine.Audio;

namespace FamilyErrands.Game.Content.Audio;

public static class GameSounds
{
    public const int EffectSampleRate = 44100;
    public const int MusicSampleRate = 22050;

    private static readonly Lazy<AudioClip> ClickClip = Effect("Click", SoundEffects.Click);
    private static readonly Lazy<AudioClip> BiteClip = Effect("Bite", SoundEffects.Bite);
    private static readonly Lazy<AudioClip> TypingClip = Effect("Typing", SoundEffects.Typing);
    private static readonly Lazy<AudioClip> StopwatchClip = Effect("StopwatchTick", SoundEffects.StopwatchTick);
    private static readonly Lazy<AudioClip> ChimeClip = Effect("Chime", SoundEffects.Chime);
    private static readonly Lazy<AudioClip> StarClip = Effect("Star", SoundEffects.Star);
    private static readonly TuneClip BackgroundClip = new("BackgroundTune", CheerfulTune.Render, MusicSampleRate);
    private static readonly TuneClip MenuClip = new("MenuTune", CalmTune.Render, MusicSampleRate);

    /// <summary>The button click.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A crunchy bite, for the dog's food and snacks.</summary>
    public static AudioClip Bite => BiteClip.Value;

    /// <summary>A run of key clicks for the story typewriter, which restarts it while it types.</summary>
    public static AudioClip Typing => TypingClip.Value;

    /// <summary>One second of stop-watch ticking, made to loop.</summary>
    public static AudioClip StopwatchTick => StopwatchClip.Value;

    /// <summary>The rising chime of a finished errand, played with the celebration at the delivery point.</summary>
    public static AudioClip Chime => ChimeClip.Value;

    /// <summary>The short ping of a star filled in on the level-complete card.</summary>
    public static AudioClip Star => StarClip.Value;

    /// <summary>The cheerful play tune, made to loop (about 16.5 s).</summary>
    public static AudioClip BackgroundTune => BackgroundClip.Clip;

    /// <summary>The calm menu theme, made to loop (about 23 s).</summary>
    public static AudioClip MenuTune => MenuClip.Clip;

    /// <summary>
    /// Has the two tunes made on worker threads once <paramref name="begin"/> has finished (at
    /// once without it); from then on their clips are handed out at once, and reading their
    /// samples early waits for them.
    /// </summary>
    public static void PrepareTunesInBackground(Task? begin = null)
    {
        BackgroundClip.MakeInBackground(begin ?? Task.CompletedTask);
        MenuClip.MakeInBackground(begin ?? Task.CompletedTask);
    }

    private static Lazy<AudioClip> Effect(string name, Func<int, float[]> render) =>
        new(() => new AudioClip(name, render(EffectSampleRate), EffectSampleRate));
}
