// Mixes the live audio players into one mono buffer. Each player gets a voice with its own read
// position; a new Play (a changed PlayCount) restarts the voice where the player says it is.
using FamilyErrands.Engine.Audio;

namespace FamilyErrands.Desktop.Audio;

internal sealed class AudioMixer
{
    private readonly Dictionary<AudioPlayer, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioPlayer> gone = [];
    private long pass;

    public AudioMixer(int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The output sample rate must be positive.");
        }

        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public void Mix(IReadOnlyList<AudioPlayer> players, Span<float> output)
    {
        output.Clear();
        pass++;
        for (var p = 0; p < players.Count; p++)
        {
            var player = players[p];
            if (!voices.TryGetValue(player, out var voice))
            {
                voice = new Voice { PlayCount = -1 };
                voices.Add(player, voice);
            }

            voice.LastPass = pass;
            if (player is not { IsPlaying: true, Enabled: true, Clip: { IsReady: true } clip } || clip.Samples.Length == 0)
            {
                voice.PlayCount = player.PlayCount;
                voice.Active = false;
                continue;
            }

            // Only a new Play or a new clip restarts a voice: one that ran out a moment before the
            // player's own clock does stays quiet rather than replaying its tail.
            if (voice.PlayCount != player.PlayCount || voice.Clip != clip)
            {
                voice.PlayCount = player.PlayCount;
                voice.Clip = clip;
                voice.Cursor = player.Position * clip.SampleRate;
                voice.Active = true;
            }

            if (voice.Active)
            {
                MixVoice(voice, clip, player.Volume, player.Loop, output);
            }
        }

        foreach (var (player, voice) in voices)
        {
            if (voice.LastPass != pass)
            {
                gone.Add(player);
            }
        }

        foreach (var player in gone)
        {
            voices.Remove(player);
        }

        gone.Clear();
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    private void MixVoice(Voice voice, AudioClip clip, float volume, bool loop, Span<float> output)
    {
        var samples = clip.Samples;
        var step = clip.SampleRate / (double)SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            if (voice.Cursor >= samples.Length)
            {
                if (!loop)
                {
                    voice.Active = false;
                    return;
                }

                voice.Cursor %= samples.Length;
            }

            output[i] += samples[(int)voice.Cursor] * volume;
            voice.Cursor += step;
        }
    }

    private sealed class Voice
    {
        public int PlayCount { get; set; }

        public AudioClip? Clip { get; set; }

        public double Cursor { get; set; }

        public bool Active { get; set; }

        public long LastPass { get; set; }
    }
}
