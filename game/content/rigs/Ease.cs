// Timing curves shared by the procedural clips: windows over a span of time and smooth ramps.
namespace FamilyErrands.Game.Content.Rigs;

internal static class Ease
{
    public const float FullTurn = MathF.PI * 2f;

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, a smooth S-curve between.</summary>
    public static float Ramp(float time, float start, float end)
    {
        var t = Math.Clamp((time - start) / (end - start), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Accelerating ramp, like a body falling under gravity.</summary>
    public static float Fall(float time, float start, float end)
    {
        var t = Math.Clamp((time - start) / (end - start), 0f, 1f);
        return t * t;
    }

    /// <summary>Rises over [rise, peak], holds until <paramref name="hold"/>, falls back by <paramref name="end"/>.</summary>
    public static float Bump(float time, float rise, float peak, float hold, float end) =>
        Ramp(time, rise, peak) * (1f - Ramp(time, hold, end));

    /// <summary>Sine of the clip's phase: one full wave per pass of the clip, shifted by <paramref name="offset"/> turns.</summary>
    public static float Wave(float time, float duration, float offset = 0f) =>
        MathF.Sin(((time / duration) + offset) * FullTurn);

    public static float Lerp(float from, float to, float t) => from + ((to - from) * t);
}
