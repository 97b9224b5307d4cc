// The one way a subsystem (physics, audio, UI, scenes, services, ...) joins a world: registered
// by type, at most one of each, most made on first use. A subsystem takes part in the frame by the
// step interfaces it implements (IInputStep, IFixedStepSystem, IAfterUpdateStep, IFrameEndStep),
// each run at its point of World.Tick in the order the subsystems joined.
using System.Diagnostics.CodeAnalysis;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Core;

public sealed class SubsystemRegistry
{
    private readonly World world;
    private readonly Dictionary<Type, object> byType = [];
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
        if (!byType.TryAdd(typeof(T), subsystem))
        {
            throw new InvalidOperationException($"This world already has a {typeof(T).Name}.");
        }

        Join(inputSteps, subsystem);
        Join(fixedSteps, subsystem);
        Join(afterUpdateSteps, subsystem);
        Join(frameEndSteps, subsystem);
    }

    public bool TryGet<T>([MaybeNullWhen(false)] out T subsystem)
        where T : class
    {
        if (byType.TryGetValue(typeof(T), out var found))
        {
            subsystem = (T)found;
            return true;
        }

        subsystem = null;
        return false;
    }

    internal void RunInputSteps()
    {
        foreach (var step in inputSteps)
        {
            step.ProcessInput();
        }
    }

    internal void RunFixedSteps(float deltaTime)
    {
        foreach (var step in fixedSteps)
        {
            step.Step(deltaTime);
        }
    }

    internal void RunAfterUpdateSteps()
    {
        foreach (var step in afterUpdateSteps)
        {
            step.AfterUpdate();
        }
    }

    internal void RunFrameEndSteps()
    {
        foreach (var step in frameEndSteps)
        {
            step.EndFrame();
        }
    }

    private static void Join<TStep>(List<TStep> steps, object subsystem)
    {
        if (subsystem is TStep step)
        {
            steps.Add(step);
        }
    }
}
