// The runtime of one game: its clocks, objects, components and routines, the subsystems that
// joined it (SubsystemRegistry), and the frame itself. Tick is the whole frame in order:
// input steps -> pending starts -> fixed steps -> pending starts -> per-frame steps -> routine waits
// -> after-update steps and subsystems -> render -> end-of-frame waits -> deferred destroys and
// switch-offs, then the subsystems' frame-end steps (a pending scene load). Core names no
// subsystem: each folder (physics, audio, ui, scenes, ...) adds its own members to World through
// extension blocks.
using System.Numerics;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Core;

public sealed class World
{
    /// <summary>At most this many physics steps run in one frame, so a long stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static readonly List<SceneObject> NoRoots = [];

    private readonly List<SceneObject> persistentRoots = [];
    private readonly List<SceneObject> rootsView = [];
    private readonly List<(SceneObject Target, double DueAt, bool SwitchOffOnly)> pendingDestroys = [];
    private double fixedStepBacklog;

    public World(int seed = 0)
    {
        Random = new Random(seed);
        Routines = new RoutineScheduler(Time);
        Subsystems = new SubsystemRegistry(this);
    }

    public GameTime Time { get; } = new();

    public SubsystemRegistry Subsystems { get; }

    public RoutineScheduler Routines { get; }

    public Random Random { get; }

    /// <summary>Called at the render point of each frame by a windowed host.</summary>
    public Action? RenderStep { get; set; }

    public bool QuitRequested { get; private set; }

    internal ComponentLifecycle Lifecycle { get; } = new();

    /// <summary>Counts the transform changes of this world's objects; physics skips its shape pass while it stands still.</summary>
    internal long TransformChanges { get; private set; }

    /// <summary>The roots of the scene shown now; none before the first scene is built.</summary>
    internal RootList? ActiveRootList { get; private set; }

    public ListView<SceneObject> PersistentRoots => new(persistentRoots);

    // Before the first scene loads there is no active scene and so no roots.
    private ListView<SceneObject> ActiveRoots => ActiveRootList is { } active ? active.Roots : new ListView<SceneObject>(NoRoots);

    /// <summary>The root objects of the active scene, then the persistent ones, in one reused list: copy it before changing the tree.</summary>
    public ListView<SceneObject> Roots
    {
        get
        {
            rootsView.Clear();
            if (ActiveRootList is { } active)
            {
                foreach (var root in active.Roots)
                {
                    rootsView.Add(root);
                }
            }

            rootsView.AddRange(persistentRoots);
            return new ListView<SceneObject>(rootsView);
        }
    }

    public void Tick(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0f || !float.IsFinite(unscaledDeltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "Frame time must be a finite, non-negative number of seconds.");
        }

        if (ActiveRootList is null)
        {
            throw new InvalidOperationException("Call World.Start to load the first scene before running frames.");
        }

        Time.BeginFrame(unscaledDeltaTime);
        Subsystems.RunInputSteps();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeDue();
        Lifecycle.RunLateUpdates();
        Subsystems.RunAfterUpdateSteps();
        RenderStep?.Invoke();
        Routines.ResumeEndOfFrame();
        RunDueDestroys();
        Subsystems.RunFrameEndSteps();
        Lifecycle.Sweep();
    }

    public void RequestQuit() => QuitRequested = true;

    public SceneObject CreateObject(string name, SceneObject? parent = null) => CreateObject(name, parent, ActiveRootList);

    /// <summary>The first active object with this name: the active scene first, then the persistent objects.</summary>
    public SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return FindIn(ActiveRoots, name) ?? FindIn(PersistentRoots, name);
    }

    /// <summary>The one live component of the class on an active object, or none.</summary>
    public T? FindOne<T>()
        where T : Behaviour
    {
        return FindComponentIn<T>(ActiveRoots) ?? FindComponentIn<T>(PersistentRoots);
    }

    /// <summary>Adds every live component of the class on active objects to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (ActiveRootList is { } active)
        {
            foreach (var root in active.Roots)
            {
                CollectComponents(root, results);
            }
        }

        foreach (var root in persistentRoots)
        {
            CollectComponents(root, results);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay of scaled seconds.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        pendingDestroys.Add((target, Time.Time + Math.Max(0f, delaySeconds), false));
    }

    /// <summary>Switches the object off after a delay of scaled seconds, at the point of the frame where a delayed destroy would remove it, so a copy can be used again.</summary>
    public void SwitchOff(SceneObject target, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        pendingDestroys.Add((target, Time.Time + Math.Max(0f, delaySeconds), true));
    }

    /// <summary>Destroys the object now: children first, each component disabled then destroyed.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
        {
            return;
        }

        DestroyAllFromLast(target.Children);
        target.MarkDestroyed();
        foreach (var component in target.Components)
        {
            Lifecycle.Destroy(component);
        }

        Detach(target);
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var root = target.Root;
        if (root.Home is null)
        {
            return;
        }

        root.Home.RemoveRoot(root);
        root.Home = null;
        persistentRoots.Add(root);
    }

    /// <summary>Copies a template tree into the active scene; references inside it point into the copy.</summary>
    public SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.BuildDepth++;
        SceneObject copy;
        try
        {
            copy = ObjectCopier.Copy(this, template);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        finally
        {
            Lifecycle.BuildDepth--;
        }

        Lifecycle.Awaken(copy);
        return copy;
    }

    internal long CountTransformChange() => ++TransformChanges;

    internal SceneObject CreateObject(string name, SceneObject? parent, RootList? home)
    {
        ArgumentNullException.ThrowIfNull(name);
        var created = new SceneObject(this, name);
        created.InitialiseParent(parent);
        if (parent is null)
        {
            AddRoot(created, home);
        }

        return created;
    }

    internal void AddRoot(SceneObject root, RootList? home)
    {
        if (home is null)
        {
            persistentRoots.Add(root);
            return;
        }

        root.Home = home;
        home.AddRoot(root);
    }

    internal void Detach(SceneObject target)
    {
        if (target.Parent is { } parent)
        {
            parent.RemoveChild(target);
        }
        else if (target.Home is { } home)
        {
            home.RemoveRoot(target);
            target.Home = null;
        }
        else
        {
            persistentRoots.Remove(target);
        }
    }

    /// <summary>Tears down the active roots; persistent objects stay.</summary>
    internal void TearDownActiveRoots()
    {
        if (ActiveRootList is { } old)
        {
            DestroyAllFromLast(old.Roots);
        }

        pendingDestroys.RemoveAll(static d => d.Target.IsDestroyed);
    }

    /// <summary>Makes <paramref name="next"/> the active roots and runs <paramref name="build"/> with the created steps deferred.</summary>
    internal void BuildActiveRoots(RootList next, Action build)
    {
        ActiveRootList = next;
        RunBuild(build);
        Time.OnSceneLoaded();
    }

    /// <summary>
    /// Runs <paramref name="build"/> into <paramref name="next"/> while the shown scene stays
    /// active: for the build, objects made without a parent and the finds see the new roots, as
    /// in a build after a teardown, and nothing built is created until <see cref="ShowRoots"/>.
    /// </summary>
    internal void BuildRootsAside(RootList next, Action build)
    {
        var shown = ActiveRootList;
        ActiveRootList = next;
        try
        {
            RunBuild(build);
        }
        finally
        {
            ActiveRootList = shown;
        }
    }

    /// <summary>Makes roots built aside the active ones; their created steps follow with <see cref="AwakenActiveRoots"/>.</summary>
    internal void ShowRoots(RootList next)
    {
        ActiveRootList = next;
        Time.OnSceneLoaded();
    }

    /// <summary>Runs the deferred created and enabled steps of the roots just built.</summary>
    internal void AwakenActiveRoots()
    {
        // A root that keeps itself across loads or destroys itself while created leaves the
        // list, so walk a snapshot: every root built gets created.
        foreach (var root in ActiveRootList!.Roots.ToArray())
        {
            Lifecycle.Awaken(root);
        }
    }

    private void RunBuild(Action build)
    {
        Lifecycle.BuildDepth++;
        try
        {
            build();
        }
        finally
        {
            Lifecycle.BuildDepth--;
        }
    }

    // A destroyed step may destroy other objects of the same list at once, so each next index is
    // kept inside the list as it shrinks.
    private void DestroyAllFromLast(ListView<SceneObject> objects)
    {
        for (var i = objects.Count - 1; i >= 0; i = Math.Min(i, objects.Count) - 1)
        {
            DestroyImmediate(objects[i]);
        }
    }

    private void RunFixedSteps()
    {
        if (!Subsystems.HasFixedSteps)
        {
            return;
        }

        fixedStepBacklog += Time.DeltaTime;
        var steps = 0;
        while (fixedStepBacklog >= GameTime.FixedDeltaTime - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            fixedStepBacklog -= GameTime.FixedDeltaTime;
            steps++;
            Subsystems.RunFixedSteps(GameTime.FixedDeltaTime);
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            fixedStepBacklog = Math.Min(fixedStepBacklog, GameTime.FixedDeltaTime);
        }
    }

    private void RunDueDestroys()
    {
        if (pendingDestroys.Count == 0)
        {
            return;
        }

        var now = Time.Time;
        var write = 0;
        for (var read = 0; read < pendingDestroys.Count; read++)
        {
            var entry = pendingDestroys[read];
            if (entry.DueAt > now)
            {
                pendingDestroys[write++] = entry;
            }
            else if (!entry.SwitchOffOnly)
            {
                DestroyImmediate(entry.Target);
            }
            else if (!entry.Target.IsDestroyed)
            {
                entry.Target.SetActive(false);
            }
        }

        pendingDestroys.RemoveRange(write, pendingDestroys.Count - write);
    }

    private static SceneObject? FindIn(ListView<SceneObject> roots, string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].FindActiveInTree(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindComponentIn<T>(ListView<SceneObject> roots)
        where T : Behaviour
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindComponent<T>(roots[i]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindComponent<T>(SceneObject node)
        where T : Behaviour
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        foreach (var component in node.Components)
        {
            if (component is T match && match.IsCreated && !match.IsDestroyed)
            {
                return match;
            }
        }

        foreach (var child in node.Children)
        {
            if (FindComponent<T>(child) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectComponents<T>(SceneObject node, List<T> results)
        where T : class
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is T match && component.IsLive)
            {
                results.Add(match);
            }
        }

        foreach (var child in node.Children)
        {
            CollectComponents(child, results);
        }
    }
}
