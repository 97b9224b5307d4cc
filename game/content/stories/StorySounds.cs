// The typing sound of the story: a short run of soft key clicks, made once and shared by the ten
// typewriters.
using FamilyErrands.Engine.Audio;

namespace FamilyErrands.Game.Content.Stories;

public static class StorySounds
{
    private const int SampleRate = 22050;

    private static readonly float[] KeyTimes = [0f, 0.09f, 0.21f, 0.3f, 0.43f];

    public static AudioClip Typing { get; } = new("Typing", RenderTyping(), SampleRate);

    private static float[] RenderTyping()
    {
        var samples = new float[(int)(0.5f * SampleRate)];
        var noise = new Random(11);
        foreach (var keyTime in KeyTimes)
        {
            var start = (int)(keyTime * SampleRate);
            var length = Math.Min((int)(0.04f * SampleRate), samples.Length - start);
            for (var i = 0; i < length; i++)
            {
                var time = i / (float)SampleRate;
                var click = (MathF.Sin(time * 2900f * MathF.Tau) * 0.5f) + ((float)noise.NextDouble() - 0.5f);
                samples[start + i] += click * MathF.Exp(-time * 160f) * 0.45f;
            }
        }

        return samples;
    }
}
