// A clip that moves a UI element's alpha in a straight line from one value to another; the story
// text's fade-out is one. Its single pose value is the alpha.
namespace FamilyErrands.Engine.Animation;

public sealed class UiAlphaClip : IAnimationClip
{
    public UiAlphaClip(string name, float duration, float fromAlpha, float toAlpha)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(duration > 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A fade needs a finite length above zero seconds.");
        }

        if (!IsAlpha(fromAlpha) || !IsAlpha(toAlpha))
        {
            throw new ArgumentOutOfRangeException(nameof(fromAlpha), "Alpha values run from 0 (clear) to 1 (opaque).");
        }

        Name = name;
        Duration = duration;
        FromAlpha = fromAlpha;
        ToAlpha = toAlpha;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>A fade runs once, leaving the element at its last alpha, free for other code to set.</summary>
    public ClipEnd End => ClipEnd.Once;

    public float FromAlpha { get; }

    public float ToAlpha { get; }

    public void Sample(float time, Pose pose)
    {
        if (pose.ValueCount < 1)
        {
            throw new ArgumentException("A UI alpha clip needs a pose with one value; play it on a UI colour target.", nameof(pose));
        }

        var t = Math.Clamp(time / Duration, 0f, 1f);
        pose.Values[0] = FromAlpha + ((ToAlpha - FromAlpha) * t);
    }

    private static bool IsAlpha(float value) => value is >= 0f and <= 1f;
}
