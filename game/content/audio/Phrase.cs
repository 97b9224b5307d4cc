// A line of music written as text, one "pitch/beats" token after another ("E5/1 G5/.5 r/.5"),
// "r" for a rest and "|" between bars (each bar must add up to the bar length), or a chord
// with "+" between its pitches ("C4+E4+G4/2"). Writing tunes this way keeps them readable.
using System.Globalization;

namespace FamilyErrands.Game.Content.Audio;

internal sealed class Phrase
{
    private Phrase(List<PhraseNote> notes, float beats)
    {
        Notes = notes;
        Beats = beats;
    }

    public IReadOnlyList<PhraseNote> Notes { get; }

    public float Beats { get; }

    public static Phrase Parse(string text, float beatsPerBar = 4f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<PhraseNote>();
        var beat = 0f;
        var barStart = 0f;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                RequireFullBar(beat - barStart, beatsPerBar, text);
                barStart = beat;
                continue;
            }

            var parts = token.Split('/');
            if (parts.Length != 2 || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var length) || length <= 0f)
            {
                throw new FormatException($"\"{token}\" should be a pitch, a slash and a length in beats (\"E5/1\").");
            }

            if (parts[0] != "r")
            {
                foreach (var pitch in parts[0].Split('+'))
                {
                    notes.Add(new PhraseNote(beat, length, Pitch.ToMidi(pitch)));
                }
            }

            beat += length;
        }

        RequireFullBar(beat - barStart, beatsPerBar, text);
        return new Phrase(notes, beat);
    }

    private static void RequireFullBar(float barBeats, float beatsPerBar, string text)
    {
        if (MathF.Abs(barBeats - beatsPerBar) > 0.001f)
        {
            throw new FormatException($"A bar of \"{text}\" lasts {barBeats} beats instead of {beatsPerBar}; fix the note lengths.");
        }
    }
}
