// Turns a list of one chord per bar into phrase text: off-beat stabs or chords held for the bar.
namespace FamilyErrands.Game.Content.Audio;

internal static class ChordLines
{
    public static string OffBeats(IEnumerable<string> chordPerBar) =>
        string.Join(" | ", chordPerBar.Select(chord => $"r/.5 {chord}/.5 r/.5 {chord}/.5 r/.5 {chord}/.5 r/.5 {chord}/.5"));

    public static string Held(IEnumerable<string> chordPerBar, bool octaveDown) =>
        string.Join(" | ", chordPerBar.Select(chord => $"{(octaveDown ? Lower(chord) : chord)}/4"));

    /// <summary>Eight eighth notes running up and down the chord's tones.</summary>
    public static string Arpeggios(IEnumerable<string> chordPerBar) =>
        string.Join(" | ", chordPerBar.Select(chord =>
        {
            var tones = chord.Split('+');
            int[] order = [0, 1, 2, 3, 2, 1, 3, 2];
            return string.Join(' ', order.Select(i => $"{tones[i % tones.Length]}/.5"));
        }));

    private static string Lower(string chord) =>
        string.Join('+', chord.Split('+').Select(pitch => pitch[..^1] + (char)(pitch[^1] - 1)));
}
