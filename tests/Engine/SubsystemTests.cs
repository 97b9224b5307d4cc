// A subsystem joins its world once, through the registry, and takes part in the frame at the steps
// its interfaces name: input first, fixed steps before the per-frame steps, after-update steps
// after the after-update components and before rendering, frame-end steps last.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Checks when subsystems run and how a world comes to own them. Each subsystem joins through the
/// world's registry and writes a word to a shared journal at each step it implements, so the
/// journal's order is the frame's order. Small private subsystems stand in for real ones.
/// </summary>
public sealed class SubsystemTests
{
    [Fact]
    public void ASubsystemRunsAtTheFrameStepsItsInterfacesName()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        test.World.CreateObject("Part").AddComponent<Recorder>().Journal = journal;
        test.World.Subsystems.Get(_ => new StepJournal(journal));
        test.World.RenderStep = () => journal.Add("render");
        // The first frame lets the new component and subsystem settle; its entries are dropped so
        // that only a regular frame is compared.
        test.Frames(1);
        journal.Clear();

        test.Frames(1);

        Assert.Equal(["input", "fixed", "Part:update", "Part:late", "after update", "render", "frame end"], journal);
    }

    [Fact]
    public void AWorldMakesEachSubsystemOnceAndRefusesASecondOfTheSameType()
    {
        var world = TestWorld.Empty().World;
        var made = 0;

        var first = world.Subsystems.Get(_ => new StepJournal([]) { Made = ++made });
        // The type is already registered, so Get returns the first instance without calling the
        // factory and made stays at 1. Add has no such fallback and throws.
        var again = world.Subsystems.Get(_ => new StepJournal([]) { Made = ++made });
        var error = Assert.Throws<InvalidOperationException>(() => world.Subsystems.Add(new StepJournal([])));

        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.Contains("already has a StepJournal", error.Message, StringComparison.Ordinal);
        Assert.False(TestWorld.Empty().World.Subsystems.TryGet<StepJournal>(out _));
    }

    [Fact]
    public void ASubsystemThatJoinsDuringAStepsPassTakesPartFromTheNextPass()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        test.World.Subsystems.Get(world => new JoinsAnother(world, journal));

        test.Frames(2);

        // The first frame adds only "first", because the subsystem that joins in that pass has to
        // wait. The second frame adds "first" and "late joiner", three entries in all.
        Assert.Equal(["first", "first", "late joiner"], journal);
    }

    private sealed class JoinsAnother(World world, List<string> journal) : IFrameEndStep
    {
        public void EndFrame()
        {
            journal.Add("first");
            // Runs on each frame, but from the second one on Get finds the existing LateJoiner, so
            // there is still only one.
            world.Subsystems.Get(_ => new LateJoiner(journal));
        }
    }

    private sealed class LateJoiner(List<string> journal) : IFrameEndStep
    {
        public void EndFrame() => journal.Add("late joiner");
    }

    private sealed class StepJournal(List<string> journal) : IInputStep, IFixedStepSystem, IAfterUpdateStep, IFrameEndStep
    {
        public int Made { get; init; }

        public void ProcessInput() => journal.Add("input");

        public void Step(float deltaTime) => journal.Add("fixed");

        public void AfterUpdate() => journal.Add("after update");

        public void EndFrame() => journal.Add("frame end");
    }
}
