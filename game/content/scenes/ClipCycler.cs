// Plays every clip of an animation player in turn, each for its own length plus a pause to look
// at its end, and names the one playing in a caption. Used by the animation showcase.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public sealed class ClipCycler : Behaviour
{
    public const float FadeSeconds = 0.3f;
    public const float ShortestTurn = 3f;

    public AnimationPlayer? Player;

    public IReadOnlyList<IAnimationClip> Clips = [];

    public UiText? Caption;

    public string CaptionPrefix = string.Empty;

    private int current = -1;
    private float left;

    public static float TurnSeconds(IAnimationClip clip) => MathF.Max(ShortestTurn, clip.Duration + 1.2f);

    protected override void OnUpdate()
    {
        if (Player is null || Clips.Count == 0)
        {
            return;
        }

        left -= Time.DeltaTime;
        if (left > 0f)
        {
            return;
        }

        current = (current + 1) % Clips.Count;
        var clip = Clips[current];
        Player.CrossFade(clip.Name, FadeSeconds);
        left += TurnSeconds(clip);
        if (Caption is not null)
        {
            Caption.Text = CaptionPrefix + clip.Name;
        }
    }
}
