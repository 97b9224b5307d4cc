// The magic spawner: nothing in the first second, then a copy of the effect at the pivot every
// second, each living 1.2 s, so one or two exist at any moment; a pause makes none. The copies are
// used again: two objects serve every burst, and a burst on a reused one is placed and plays as a
// fresh copy's did.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class MagicScriptTests
{
    private const string EffectName = "Sparkle";
    private const string SparkleName = "Sparkles";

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

    [Fact]
    public void TwoObjectsServeEveryBurstAndAReusedOnePlaysAsAFreshCopyDid()
    {
        var test = TestWorld.Empty();
        var pivot = test.World.CreateObject("Pivot");
        pivot.Transform.Position = new Vector3(1f, 2f, 3f);
        var spawner = pivot.AddComponent<MagicScript>();
        spawner.Pivot = pivot;
        spawner.Magic = SparkleBurst.Build(test.World.CreateObject("Level"), Vector3.Zero);
        var bursts = new List<(SceneObject Copy, List<Vector3> Sizes)>();
        var shown = new List<SceneObject>();

        while (test.World.Time.Time < 4.5)
        {
            test.Frames(1, 1f / 60f);
            var now = Shown(test, SparkleName);
            bursts.AddRange(now.Except(shown).Select(copy => (copy, new List<Vector3>())));
            shown = now;
            foreach (var copy in now)
            {
                Assert.Equal(pivot.Transform.Position, copy.Transform.Position);
                bursts.FindLast(burst => burst.Copy == copy).Sizes.Add(copy.Transform.LocalScale);
            }
        }

        Assert.Equal(4, bursts.Count);
        Assert.Equal(2, bursts.Select(b => b.Copy).Distinct().Count());
        // The second burst is a fresh copy of the template at rest; the third reuses the first's object.
        var (fresh, reused) = (bursts[1], bursts[2]);
        Assert.Same(bursts[0].Copy, reused.Copy);
        Assert.Equal(fresh.Sizes, reused.Sizes);
        Assert.Equal(Vector3.Zero, reused.Sizes[0]);
        Assert.True(reused.Sizes.Max(size => size.X) > 0.99f);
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

    private static List<SceneObject> Copies(TestWorld test) => Shown(test, EffectName);

    private static List<SceneObject> Shown(TestWorld test, string name) =>
        [.. test.World.Roots.Where(root => root.Name == name && !root.IsDestroyed && root.ActiveInHierarchy)];
}
