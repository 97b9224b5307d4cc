// Fills in the stars a finish earned on the level-complete card once the screen has faded in: one
// by one, each with a short sound and a small pop, then the new-best line when the finish beat the
// level's best. It runs in game time, so an advert that pauses the game holds it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Flow;

public sealed class ResultStars : Behaviour
{
    public const float FirstStarDelay = 0.35f;
    public const float StarInterval = 0.45f;
    public const float PopSeconds = 0.25f;
    public const float PopScale = 1.5f;

    /// <summary>The three stars, left to right, hidden until they are filled in.</summary>
    public RectTransform[] Stars = [];

    /// <summary>The line that says the finish beat the level's best, hidden until then.</summary>
    public SceneObject NewBestLine = null!;

    private FinishResult result;
    private bool filling;
    private float clock;

    public int StarsShown { get; private set; }

    /// <summary>Starts filling in <paramref name="finish"/>'s stars.</summary>
    public void Fill(FinishResult finish)
    {
        result = finish with { Stars = Math.Clamp(finish.Stars, 0, Stars.Length) };
        filling = true;
        clock = 0f;
    }

    protected override void OnUpdate()
    {
        // Nothing happens under the fade: the first star waits until the card can be seen.
        if (!filling || World.Fader.Shown.Count > 0)
        {
            return;
        }

        clock += Time.DeltaTime;
        while (StarsShown < result.Stars && clock >= ShownAt(StarsShown))
        {
            Stars[StarsShown].SceneObject.SetActive(true);
            StarsShown++;
            Find(SoundManager.ObjectName)?.GetComponent<SoundManager>()?.StarSoundClip();
        }

        for (var star = 0; star < StarsShown; star++)
        {
            var popped = Math.Clamp((clock - ShownAt(star)) / PopSeconds, 0f, 1f);
            var ease = 1f - ((1f - popped) * (1f - popped));
            Stars[star].Scale = new Vector2(PopScale + ((1f - PopScale) * ease));
        }

        var allShownAt = ShownAt(result.Stars);
        if (result.IsNewBest && clock >= allShownAt)
        {
            NewBestLine.SetActive(true);
        }

        filling = clock < allShownAt + PopSeconds;
    }

    // The moment the star numbered from 0 is filled in; the line after the last comes one step later.
    private static float ShownAt(int star) => FirstStarDelay + (star * StarInterval);
}
