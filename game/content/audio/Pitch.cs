// Note names to pitches: "C4" is middle C (MIDI 60), "A4" is 440 Hz; sharps as "F#4", flats as "Bb3".
namespace FamilyErrands.Game.Content.Audio;

/// <summary>
/// Turns a written note into a frequency in two steps, ToMidi for the note number and then
/// Frequency for its hertz, with no state kept between calls.
/// </summary>
internal static class Pitch
{
    public static int ToMidi(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name; use a letter A to G, then # or b if needed, then an octave (\"F#4\")."),
        };
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && (rest[0] == '#' || rest[0] == 'b'))
        {
            // A flat may take the semitone below 0 and still come out right: "Cb4" gives -1, so 60
            // - 1 = 59, the same number as "B3".
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"\"{name}\" has no octave number; write it after the letter (\"C4\").");
        }

        return ((octave + 1) * 12) + semitone;
    }

    /// <summary>
    /// Each 12 semitones double the frequency, counted from 69: 81 gives 440 * 2 = 880 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
