// Releases a short-lived effect at a fixed point once a second for as long as its object is on:
// after each one-second wait it shows a copy of the effect template at the pivot (read at that
// moment, so a moving pivot moves the effect), which goes after 1.2 s, so two copies overlap for
// a fifth of every second. The copies are made once when the spawner starts and shown in turn,
// so the loop makes nothing new while it runs.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Characters;

public sealed class MagicScript : Behaviour
{
    public const float IntervalSeconds = 1f;
    public const float CopyLifeSeconds = 1.2f;

    // As many copies as can be on at once.
    private static readonly int PoolSize = (int)MathF.Ceiling(CopyLifeSeconds / IntervalSeconds);

    /// <summary>The character the effect belongs to in a cut scene; the spawner itself does not use it.</summary>
    public SceneObject? CutSceneChar;

    /// <summary>The effect template copied once a second.</summary>
    public SceneObject? Magic;

    /// <summary>Where each copy is shown, with its world position and rotation.</summary>
    public SceneObject? Pivot;

    private SceneObject[] copies = [];
    private int nextCopy;

    /// <summary>The spawn loop: wait a second, show the next copy, again.</summary>
    public IEnumerator<Wait> MagicWait()
    {
        while (true)
        {
            yield return Wait.Seconds(IntervalSeconds);
            ShowNextCopy();
        }
    }

    protected override void OnCreated() => StartRoutine(MagicWait());

    // The scene sets the template after adding the spawner, so the copies are made at its start.
    protected override void OnStart()
    {
        if (Magic is null)
        {
            return;
        }

        copies = new SceneObject[PoolSize];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = World.Copy(Magic, Magic.Transform.Position, Magic.Transform.Rotation);
            copies[i].AddComponent<SwitchOffAfter>().LifeSeconds = CopyLifeSeconds;
            copies[i].SetActive(false);
        }
    }

    private void ShowNextCopy()
    {
        if (copies.Length == 0 || Pivot is null)
        {
            return;
        }

        var copy = copies[nextCopy];
        nextCopy = (nextCopy + 1) % copies.Length;
        if (copy.IsDestroyed)
        {
            return;
        }

        // A copy still on after a long stall starts its life again where the pivot is now.
        copy.SetActive(false);
        copy.Transform.Position = Pivot.Transform.Position;
        copy.Transform.Rotation = Pivot.Transform.Rotation;
        copy.SetActive(true);
    }
}
