// The simplest smoothing filter: a low pass whose cut-off may change per sample (for filter
// sweeps), with the high pass as what the low pass removes.
namespace FamilyErrands.Game.Content.Audio;

internal struct OnePoleFilter
{
    private float state;

    public float LowPass(float input, float cutoffHz, int sampleRate)
    {
        // w / (1 + w) follows 1 - e^-w closely below a quarter of the rate and costs no exponential per sample.
        var w = Waveforms.TwoPi * cutoffHz / sampleRate;
        var coefficient = w / (1f + w);
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input, float cutoffHz, int sampleRate) => input - LowPass(input, cutoffHz, sampleRate);
}
