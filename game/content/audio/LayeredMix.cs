// Renders the layers of a tune (melody, bass, drums, ...) on the thread pool, each layer cut into
// a few stretches of bars, every piece into its own buffer, then sums the pieces in a fixed
// order, so the result is the same on every run however the threads ran. Rendering the tunes is
// the costliest thing the game does at start-up.
namespace FamilyErrands.Game.Content.Audio;

internal static class LayeredMix
{
    private const int StretchesPerLayer = 4;

    // The tunes are made while the game already runs: on a few cores, so they never crowd out its frames.
    private static readonly ParallelOptions FewCores = new() { MaxDegreeOfParallelism = 2 };

    public static SampleBuffer Render(float seconds, int sampleRate, float beatsPerMinute, int bars, IReadOnlyList<Action<Sequencer>> layers)
    {
        var pieces = new SampleBuffer[layers.Count * StretchesPerLayer];
        var beatsPerStretch = bars * 4f / StretchesPerLayer;
        Parallel.For(0, pieces.Length, FewCores, i =>
        {
            var stretch = i % StretchesPerLayer;
            pieces[i] = new SampleBuffer(seconds, sampleRate, loops: true);
            var window = new Sequencer(pieces[i], beatsPerMinute, stretch * beatsPerStretch, (stretch + 1) * beatsPerStretch);
            layers[i / StretchesPerLayer](window);
        });
        var mix = new SampleBuffer(seconds, sampleRate, loops: true);
        foreach (var piece in pieces)
        {
            piece.MixInto(mix, 1f);
        }

        return mix;
    }
}
