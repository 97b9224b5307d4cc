// The story text's fade-out: takes the text's alpha from where it is to clear over a short time
// of scaled game time, so a paused game holds the fade too.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Flow;

public sealed class TextFadeOut : Behaviour
{
    public float DurationSeconds = 0.6f;

    private float elapsed = float.PositiveInfinity;
    private float startAlpha;

    public void Play()
    {
        elapsed = 0f;
        startAlpha = Text.Color.A;
    }

    private UiText Text => SceneObject.GetComponent<UiText>()!;

    protected override void OnUpdate()
    {
        if (elapsed >= DurationSeconds)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        var t = Math.Clamp(elapsed / DurationSeconds, 0f, 1f);
        Text.Color = Text.Color.WithAlpha(startAlpha * (1f - t));
    }
}
