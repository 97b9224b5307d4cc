// Releases a short-lived effect at a fixed point once a second for as long as its object is on:
// after each one-second wait it copies the effect template at the pivot (read at that moment, so
// a moving pivot moves the effect), lets the copy live 1.2 s and starts the next wait, so two
// copies overlap for a fifth of every second. One loop runs the cycles and the copies are used
// again once their life is up, so a steady spawner allocates nothing.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Characters;

public sealed class MagicScript : Behaviour
{
    public const float IntervalSeconds = 1f;
    public const float CopyLifeSeconds = 1.2f;

    /// <summary>The character the effect belongs to in a cut scene; the spawner itself does not use it.</summary>
    public SceneObject? CutSceneChar;

    /// <summary>The effect template copied once a second.</summary>
    public SceneObject? Magic;

    /// <summary>Where each copy is made, with its world position and rotation.</summary>
    public SceneObject? Pivot;

    private CopyPool? copies;

    /// <summary>The spawn loop: each cycle waits a second, then releases a copy; the next wait starts as the copy is made.</summary>
    public IEnumerator<Wait> MagicWait()
    {
        while (true)
        {
            yield return Wait.Seconds(IntervalSeconds);
            if (Magic is not null && Pivot is not null)
            {
                copies ??= new CopyPool(Magic);
                copies.Copy(Pivot.Transform.Position, Pivot.Transform.Rotation, CopyLifeSeconds);
            }
        }
    }

    protected override void OnCreated() => StartRoutine(MagicWait());
}
