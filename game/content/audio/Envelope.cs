// Attack, decay, sustain, release: the loudness shape of one note. The release starts when the
// note's held length ends, so a note sounds for its length plus the release.
namespace FamilyErrands.Game.Content.Audio;

internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck or plucked sound: instant attack, then only a decay toward silence.</summary>
    public static Envelope Struck(float decay) => new(0.002f, decay, 0f, decay * 0.5f);

    public float TailSeconds(float heldSeconds) => heldSeconds + Release;

    public float Level(float time, float heldSeconds)
    {
        if (time < 0f)
        {
            return 0f;
        }

        var held = HeldLevel(Math.Min(time, heldSeconds));
        if (time <= heldSeconds)
        {
            return held;
        }

        var released = (time - heldSeconds) / Release;
        return released >= 1f ? 0f : held * (1f - released) * (1f - released);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var decayed = (time - Attack) / Decay;
        return Sustain + ((1f - Sustain) * MathF.Exp(-4f * decayed));
    }
}
