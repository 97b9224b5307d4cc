// The magic spawner: nothing in the first second, then a copy of the effect at the pivot every
// second, each living 1.2 s, so one or two exist at any moment; a pause makes none.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class MagicScriptTests
{
    private const string EffectName = "Sparkle";

    [Fact]
    public void NoCopyInTheFirstSecondThenOneOrTwoAtEveryMoment()
    {
        var (test, _) = Build();
        var counts = new List<(double Time, int Count)>();

        while (test.World.Time.UnscaledTime < 5.0)
        {
            test.Frames(1);
            counts.Add((test.World.Time.UnscaledTime, Copies(test).Count));
        }

        Assert.All(counts.Where(c => c.Time < 0.98), c => Assert.Equal(0, c.Count));
        Assert.All(counts.Where(c => c.Time > 1.02), c => Assert.InRange(c.Count, 1, 2));
        Assert.Contains(counts, c => c.Count == 2);
    }

    [Fact]
    public void EachCopyIsMadeWhereThePivotIsAtThatMoment()
    {
        var (test, pivot) = Build();
        test.Run(1.1);
        pivot.Transform.Position = new Vector3(4f, 2f, -1f);
        pivot.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        test.Run(1.0);

        var newest = Copies(test)[^1];
        Assert.Equal(new Vector3(4f, 2f, -1f), newest.Transform.Position);
        Assert.Equal(90f, newest.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void APausedGameMakesNoNewCopy()
    {
        var (test, _) = Build();
        test.Run(1.5);
        test.World.Time.TimeScale = 0f;

        test.Run(3.0);

        Assert.Single(Copies(test));
    }

    // The template waits out of the way under a holder, so the root copies are the only effects
    // at the top of the scene.
    private static (TestWorld Test, SceneObject Pivot) Build()
    {
        var test = TestWorld.Empty();
        var holder = test.World.CreateObject("Templates");
        var template = test.World.CreateObject(EffectName, holder);
        var pivot = test.World.CreateObject("Pivot");
        var spawner = test.World.CreateObject("Spawner").AddComponent<MagicScript>();
        spawner.Magic = template;
        spawner.Pivot = pivot;
        return (test, pivot);
    }

    private static List<SceneObject> Copies(TestWorld test) =>
        [.. test.World.Roots.Where(root => root.Name == EffectName && !root.IsDestroyed && root.ActiveInHierarchy)];
}
