// The menu theme: a slow, gentle piece in F major, electric-piano arpeggios over a soft bass, a
// breathy flute melody and brushes. Loops seamlessly like the play tune.
namespace FamilyErrands.Game.Content.Audio;

/// <summary>
/// Holds the menu theme as phrase text and renders it to samples. Render hands five layers to
/// LayeredMix, which runs each one several times, on pool threads, over different stretches of bars
/// and sums the pieces. Layers must therefore write only to the Sequencer they are given.
/// </summary>
internal static class CalmTune
{
    public const float BeatsPerMinute = 84f;
    public const int Bars = 8;

    /// <summary>
    /// Each bar must add up to four beats, or Phrase.Parse throws a FormatException; the melody,
    /// bass and chords each cover the same eight bars.
    /// </summary>
    private const string Melody =
        "A5/1.5 C6/.5 A5/1 G5/1 | F5/2 E5/1 D5/1 | D5/1 F5/1 A5/1.5 G5/.5 | G5/3 r/1 | " +
        "A5/1.5 C6/.5 D6/1 C6/1 | A5/2 G5/1 E5/1 | F5/1 D5/1 F5/1 A5/1 | G5/2 E5/1 C5/1";

    private const string Bass =
        "F2/3 C3/1 | D2/3 A2/1 | Bb1/3 F2/1 | C2/3 G2/1 | F2/3 C3/1 | A1/3 E2/1 | Bb1/3 F2/1 | C2/2 E2/1 G2/1";

    private static readonly string[] Chords =
        ["F3+A3+C4+E4", "D3+F3+A3+C4", "Bb2+D3+F3+A3", "C3+E3+G3+Bb3", "F3+A3+C4+E4", "A2+C3+E3+G3", "Bb2+D3+F3+A3", "C3+E3+G3+C4"];

    /// <summary>
    /// Eight bars of four beats at 84 beats a minute last 32 * 60 / 84, about 22.86 seconds.
    /// </summary>
    public static float Seconds => Bars * 4 * 60f / BeatsPerMinute;

    public static float[] Render(int sampleRate)
    {
        // Parsed once here and shared by the concurrent calls of the first layer, which only read
        // it.
        var arpeggios = Phrase.Parse(ChordLines.Arpeggios(Chords));
        Action<Sequencer>[] layers =
        [
            song => Echoed(song, arpeggios),
            song => song.Play(Instruments.Flute, Phrase.Parse(Melody), 0.3f, gate: 0.95f),
            song => song.Play(Instruments.Bass, Phrase.Parse(Bass), 0.36f, gate: 0.95f),
            song => song.Play(Instruments.Pad, Phrase.Parse(ChordLines.Held(Chords, octaveDown: false)), 0.04f, gate: 1f),
            Kit,
        ];
        var mix = LayeredMix.Render(Seconds, sampleRate, BeatsPerMinute, Bars, layers);
        mix.Normalize(0.85f);
        return mix.Samples;
    }

    /// <summary>Electric-piano arpeggios with one soft repeat a beat and a half later.</summary>
    private static void Echoed(Sequencer song, Phrase arpeggios)
    {
        // The notes are rendered once into a separate looping buffer and mixed in twice, so the
        // repeat costs no second synthesis.
        var dry = new SampleBuffer(Seconds, song.Buffer.SampleRate, loops: true);
        song.Into(dry).Play(Instruments.Keys, arpeggios, 1f, gate: 1.4f);
        dry.MixInto(song.Buffer, 0.16f);
        dry.MixInto(song.Buffer, 0.05f, song.Seconds(1.5f));
    }

    private static void Kit(Sequencer song)
    {
        song.Hits((b, t, _) => Drums.Kick(b, t, 0.3f), Sequencer.EveryBar(Bars, 0f, 2.5f));
        song.Hits((b, t, seed) => Drums.Brush(b, t, 0.2f, seed), Sequencer.EveryBar(Bars, 1f, 3f));
        song.Hits((b, t, seed) => Drums.Hat(b, t, 0.03f, open: false, seed), Sequencer.EveryBar(Bars, 0f, 1f, 2f, 3f, 3.5f));
    }
}
