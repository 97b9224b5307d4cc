// The background tune of play: eight bright bars in C major at a brisk walking pace, a square-wave
// melody with a soft echo over a bouncing bass, off-beat chord plucks, a warm pad and a light kit.
// It loops without a seam: every note that rings past the end carries on at the start.
namespace FamilyErrands.Game.Content.Audio;

internal static class CheerfulTune
{
    public const float BeatsPerMinute = 116f;
    public const int Bars = 8;

    private const string Melody =
        "E5/1 G5/.5 A5/.5 G5/1 E5/1 | D5/1 G5/.5 F5/.5 D5/1.5 B4/.5 | C5/1 E5/.5 A5/.5 G5/1 E5/1 | F5/1 A5/.5 G5/.5 F5/1 C5/1 | " +
        "E5/.5 E5/.5 G5/1 C6/1 B5/.5 A5/.5 | B5/1 G5/1 D5/1 G5/1 | A5/1 C6/.5 A5/.5 G5/1 F5/1 | E5/.5 F5/.5 G5/1 D5/1.5 r/.5";

    private const string Bass =
        "C2/.75 C2/.75 G2/.5 C3/1 G2/.5 E2/.5 | G2/.75 G2/.75 D3/.5 G3/1 D3/.5 B2/.5 | " +
        "A2/.75 A2/.75 E3/.5 A3/1 E3/.5 C3/.5 | F2/.75 F2/.75 C3/.5 F3/1 C3/.5 A2/.5 | " +
        "C2/.75 C2/.75 G2/.5 C3/1 G2/.5 E2/.5 | G2/.75 G2/.75 D3/.5 G3/1 D3/.5 B2/.5 | " +
        "F2/.75 F2/.75 C3/.5 F3/1 C3/.5 A2/.5 | G2/.75 G2/.75 D3/.5 G2/.5 A2/.5 B2/1";

    private static readonly string[] Chords =
        ["C4+E4+G4", "B3+D4+G4", "A3+C4+E4", "A3+C4+F4", "C4+E4+G4", "B3+D4+G4", "A3+C4+F4", "B3+D4+G4"];

    public static float Seconds => Bars * 4 * 60f / BeatsPerMinute;

    public static float[] Render(int sampleRate)
    {
        Action<Sequencer>[] layers =
        [
            song => Echoed(song, Instruments.Lead, Phrase.Parse(Melody)),
            song => song.Play(Instruments.Bass, Phrase.Parse(Bass), 0.42f, gate: 0.8f),
            song => song.Play(Instruments.Pluck, Phrase.Parse(ChordLines.OffBeats(Chords)), 0.09f, gate: 0.5f),
            song => song.Play(Instruments.Pad, Phrase.Parse(ChordLines.Held(Chords, octaveDown: true)), 0.05f, gate: 1f),
            Kit,
        ];
        var mix = LayeredMix.Render(Seconds, sampleRate, BeatsPerMinute, Bars, layers);
        mix.Normalize(0.89f);
        return mix.Samples;
    }

    /// <summary>The melody with two soft repeats behind it, a dotted beat apart.</summary>
    private static void Echoed(Sequencer song, NoteInstrument instrument, Phrase phrase)
    {
        var dry = new SampleBuffer(Seconds, song.Buffer.SampleRate, loops: true);
        song.Into(dry).Play(instrument, phrase, 1f, gate: 0.85f);
        dry.MixInto(song.Buffer, 0.3f);
        dry.MixInto(song.Buffer, 0.1f, song.Seconds(0.75f));
        dry.MixInto(song.Buffer, 0.04f, song.Seconds(1.5f));
    }

    private static void Kit(Sequencer song)
    {
        song.Hits((b, t, _) => Drums.Kick(b, t, 0.6f), Sequencer.EveryBar(Bars, 0f, 2f, 2.5f));
        song.Hits((b, t, seed) => Drums.Snare(b, t, 0.26f, seed), Sequencer.EveryBar(Bars, 1f, 3f));
        song.Hits((b, t, seed) => Drums.Snare(b, t, 0.14f, seed), [31.5f, 31.75f]);
        song.Hits((b, t, seed) => Drums.Hat(b, t, 0.07f, open: false, seed), Sequencer.EveryBar(Bars, 0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f));
        song.Hits((b, t, seed) => Drums.Hat(b, t, 0.06f, open: true, seed), Sequencer.EveryBar(Bars, 3.5f));
    }
}
