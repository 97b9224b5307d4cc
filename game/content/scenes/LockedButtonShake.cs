// Shakes a level button side to side for a moment when it is pressed while its lock is on, so a
// locked level answers the press; the level select's own handling of the press is unchanged. The
// shake dies away and leaves the button exactly where it was; it runs in game time, so an advert
// that pauses the game holds it until it closes.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public sealed class LockedButtonShake : Behaviour
{
    public const float Seconds = 0.4f;
    public const float Swings = 3f;
    public const float Reach = 18f;

    public SceneObject Lock = null!;

    private RectTransform rect = null!;
    private Vector2 rest;
    private float secondsLeft;

    public bool IsShaking => secondsLeft > 0f;

    /// <summary>Wired to the button's press: shakes only while the lock is on.</summary>
    public void Pressed()
    {
        if (!Lock.ActiveSelf)
        {
            return;
        }

        if (!IsShaking)
        {
            rest = rect.AnchoredPosition;
        }

        secondsLeft = Seconds;
    }

    protected override void OnCreated() => rect = SceneObject.GetComponent<RectTransform>()!;

    protected override void OnUpdate()
    {
        if (!IsShaking)
        {
            return;
        }

        secondsLeft = MathF.Max(0f, secondsLeft - Time.DeltaTime);
        var progress = 1f - (secondsLeft / Seconds);
        var sideways = MathF.Sin(progress * Swings * MathF.Tau) * Reach * (1f - progress);
        rect.AnchoredPosition = rest + new Vector2(sideways, 0f);
    }
}
