// The one way a subsystem (physics, audio, UI, scenes, services, ...) joins a world: registered
// by type, at most one of each, most made on first use. A subsystem takes part in the frame by the
// step interfaces it implements (IInputStep, IFixedStepSystem, IAfterUpdateStep, IFrameEndStep),
// each run at its point of World.Tick in the order the subsystems joined; one that joins during a
// step's pass (a scene load making the first audio player) takes part from the next pass on.
using System.Diagnostics.CodeAnalysis;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Core;

public sealed class SubsystemRegistry
{
    // World.Audio, World.Ui and the rest are read many times a frame, so each subsystem type gets
    // a slot number once per process and a lookup is one array read.
    private static int slotTypes;

    private readonly World world;
    private object?[] slots = [];
    private readonly List<IInputStep> inputSteps = [];
    private readonly List<IFixedStepSystem> fixedSteps = [];
    private readonly List<IAfterUpdateStep> afterUpdateSteps = [];
    private readonly List<IFrameEndStep> frameEndSteps = [];

    internal SubsystemRegistry(World world)
    {
        this.world = world;
    }

    internal bool HasFixedSteps => fixedSteps.Count > 0;

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="create"/> and joined on first use.</summary>
    public T Get<T>(Func<World, T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (TryGet<T>(out var existing))
        {
            return existing;
        }

        var made = create(world);
        Add(made);
        return made;
    }

    /// <summary>Joins a subsystem made outside (a store, a host's service registry). A world holds one of each type.</summary>
    public void Add<T>(T subsystem)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(subsystem);
        var slot = SlotOf<T>.Index;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        }

        if (slots[slot] is not null)
        {
            throw new InvalidOperationException($"This world already has a {typeof(T).Name}.");
        }

        slots[slot] = subsystem;

        Join(inputSteps, subsystem);
        Join(fixedSteps, subsystem);
        Join(afterUpdateSteps, subsystem);
        Join(frameEndSteps, subsystem);
    }

    public bool TryGet<T>([MaybeNullWhen(false)] out T subsystem)
        where T : class
    {
        var slot = SlotOf<T>.Index;
        if (slot < slots.Length && slots[slot] is T found)
        {
            subsystem = found;
            return true;
        }

        subsystem = null;
        return false;
    }

    internal void RunInputSteps()
    {
        for (int i = 0, count = inputSteps.Count; i < count; i++)
        {
            inputSteps[i].ProcessInput();
        }
    }

    internal void RunFixedSteps(float deltaTime)
    {
        for (int i = 0, count = fixedSteps.Count; i < count; i++)
        {
            fixedSteps[i].Step(deltaTime);
        }
    }

    internal void RunAfterUpdateSteps()
    {
        for (int i = 0, count = afterUpdateSteps.Count; i < count; i++)
        {
            afterUpdateSteps[i].AfterUpdate();
        }
    }

    internal void RunFrameEndSteps()
    {
        for (int i = 0, count = frameEndSteps.Count; i < count; i++)
        {
            frameEndSteps[i].EndFrame();
        }
    }

    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotTypes) - 1;
    }

    private static void Join<TStep>(List<TStep> steps, object subsystem)
    {
        if (subsystem is TStep step)
        {
            steps.Add(step);
        }
    }
}
