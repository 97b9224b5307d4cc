// Fills a loading bar from left to right over a cycle and starts again, in real time so a paused
// game still shows that something is happening.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content;

public sealed class ProgressBarAnimation : Behaviour
{
    public RectTransform? Fill;

    public float CycleSeconds = 8f;

    private float elapsed;

    protected override void OnUpdate()
    {
        if (Fill is null)
        {
            return;
        }

        elapsed = (elapsed + Time.UnscaledDeltaTime) % CycleSeconds;
        Fill.AnchorMax = new Vector2(Math.Clamp(elapsed / CycleSeconds, 0.02f, 1f), 1f);
    }
}
