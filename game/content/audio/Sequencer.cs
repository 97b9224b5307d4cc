// Places phrases and drum hits on a beat grid at a tempo, into one buffer. A sequencer may be
// limited to a window of beats, so one layer can be rendered in pieces on several threads.
namespace FamilyErrands.Game.Content.Audio;

internal sealed class Sequencer
{
    private readonly float secondsPerBeat;
    private readonly float windowStart;
    private readonly float windowEnd;

    public Sequencer(SampleBuffer buffer, float beatsPerMinute, float windowStart = 0f, float windowEnd = float.MaxValue)
    {
        Buffer = buffer;
        secondsPerBeat = 60f / beatsPerMinute;
        this.windowStart = windowStart;
        this.windowEnd = windowEnd;
    }

    public SampleBuffer Buffer { get; }

    public double SecondsAt(float beat) => beat * (double)secondsPerBeat;

    public float Seconds(float beats) => beats * secondsPerBeat;

    /// <summary>The same tempo and window, writing into another buffer (a dry signal to be echoed).</summary>
    public Sequencer Into(SampleBuffer other) => new(other, 60f / secondsPerBeat, windowStart, windowEnd);

    /// <summary>Plays every note of <paramref name="phrase"/>, held for <paramref name="gate"/> of its written length.</summary>
    public void Play(NoteInstrument instrument, Phrase phrase, float velocity, float gate = 0.9f, float startBeat = 0f)
    {
        foreach (var note in phrase.Notes)
        {
            var beat = startBeat + note.Beat;
            if (InWindow(beat))
            {
                instrument(Buffer, SecondsAt(beat), Seconds(note.Beats) * gate, Pitch.Frequency(note.Midi), velocity);
            }
        }
    }

    /// <summary>Hits a drum on every beat listed; the noise seed comes from the beat, so no two hits sound identical.</summary>
    public void Hits(Action<SampleBuffer, double, uint> drum, IEnumerable<float> beats)
    {
        foreach (var beat in beats)
        {
            if (InWindow(beat))
            {
                drum(Buffer, SecondsAt(beat), 1u + (uint)MathF.Round(beat * 16f));
            }
        }
    }

    /// <summary>The beats of a one-bar pattern repeated over <paramref name="bars"/> bars of four beats.</summary>
    public static IEnumerable<float> EveryBar(int bars, params float[] beatsInBar)
    {
        for (var bar = 0; bar < bars; bar++)
        {
            foreach (var beat in beatsInBar)
            {
                yield return (bar * 4f) + beat;
            }
        }
    }

    private bool InWindow(float beat) => beat >= windowStart && beat < windowEnd;
}
