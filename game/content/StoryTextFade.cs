// The story text's fade-out: an animation player on the text's own object whose default clip
// takes the text from opaque to clear in 0.6 s, inside the typewriter's 0.8 s page change, and
// then leaves the colour alone so the typewriter can make the next page opaque again.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content;

public static class StoryTextFade
{
    public const string ClipName = "TextFadeOut";
    public const float Seconds = 0.6f;

    public static AnimationPlayer AddTo(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var player = text.SceneObject.AddComponent<AnimationPlayer>();
        player.BindAlpha(text);
        player.AddClip(new UiAlphaClip(ClipName, Seconds, 1f, 0f));
        player.DefaultClip = ClipName;
        return player;
    }
}
