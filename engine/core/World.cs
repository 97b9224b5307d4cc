// The runtime of one game: clocks, scenes, objects, routines, input, store, logs and services,
// and the frame itself. Tick is the whole frame in order:
// input -> pending starts -> physics steps -> per-frame steps -> routine waits -> after-update
// steps -> render -> end-of-frame waits -> deferred destroys and scene loads.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Store;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Core;

public sealed class World
{
    /// <summary>At most this many physics steps run in one frame, so a long stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static readonly List<SceneObject> NoRoots = [];

    private readonly List<SceneObject> persistentRoots = [];
    private readonly List<SceneObject> rootsView = [];
    private readonly List<(SceneObject Target, double DueAt)> pendingDestroys = [];
    private readonly List<IFixedStepSystem> fixedStepSystems = [];
    private double fixedStepBacklog;

    public World(ISettingsStore store, int seed = 0)
    {
        ArgumentNullException.ThrowIfNull(store);
        Store = store;
        Random = new Random(seed);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Fader = new SceneFader(this);
        Ui = new UiInput(this);
        // The trace is read by scripts, so its numbers do not follow the machine's regional format.
        Time.TimeScaleChanged += scale => Trace.Write(string.Create(CultureInfo.InvariantCulture, $"time scale changed: {scale}"));
    }

    public GameTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public ISettingsStore Store { get; }

    /// <summary>The game's own diagnostic lines.</summary>
    public DebugLog Log { get; } = new();

    /// <summary>Engine events worth following: scene loads, time-scale changes.</summary>
    public DebugLog Trace { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public AudioSystem Audio { get; } = new();

    public UiInput Ui { get; }

    public SceneFader Fader { get; }

    public RoutineScheduler Routines { get; }

    public Random Random { get; }

    /// <summary>Called at the render point of each frame by a windowed host.</summary>
    public Action? RenderStep { get; set; }

    public bool QuitRequested { get; private set; }

    internal ComponentLifecycle Lifecycle { get; } = new();

    /// <summary>Counts the transform changes of this world's objects; physics skips its shape pass while it stands still.</summary>
    internal long TransformChanges { get; private set; }

    public ListView<SceneObject> PersistentRoots => new(persistentRoots);

    // Before the first scene loads there is no active scene and so no roots.
    private ListView<SceneObject> ActiveRoots => Scenes.Current is { } scene ? scene.Roots : new ListView<SceneObject>(NoRoots);

    /// <summary>The root objects of the active scene, then the persistent ones, in one reused list: copy it before changing the tree.</summary>
    public ListView<SceneObject> Roots
    {
        get
        {
            rootsView.Clear();
            if (Scenes.Current is { } scene)
            {
                foreach (var root in scene.Roots)
                {
                    rootsView.Add(root);
                }
            }

            rootsView.AddRange(persistentRoots);
            return new ListView<SceneObject>(rootsView);
        }
    }

    /// <summary>Builds the first scene (build index <paramref name="buildIndex"/>) before any frame runs.</summary>
    public void Start(int buildIndex = 0) => Scenes.LoadNow(buildIndex);

    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        fixedStepSystems.Add(system);
    }

    public void Tick(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0f || !float.IsFinite(unscaledDeltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "Frame time must be a finite, non-negative number of seconds.");
        }

        if (Scenes.Current is null)
        {
            throw new InvalidOperationException("Call World.Start to load the first scene before running frames.");
        }

        Time.BeginFrame(unscaledDeltaTime);
        Ui.Process(Input);
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeDue();
        Lifecycle.RunLateUpdates();
        Audio.Advance(unscaledDeltaTime);
        RenderStep?.Invoke();
        Routines.ResumeEndOfFrame();
        RunDueDestroys();
        Scenes.RunPendingLoad();
        Lifecycle.Sweep();
    }

    public void RequestQuit() => QuitRequested = true;

    public SceneObject CreateObject(string name, SceneObject? parent = null) => CreateObject(name, parent, Scenes.Current);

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
        if (Scenes.Current is { } scene)
        {
            foreach (var root in scene.Roots)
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
        pendingDestroys.Add((target, Time.Time + Math.Max(0f, delaySeconds)));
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
        if (root.Scene is null)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.Scene = null;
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

    internal SceneObject CreateObject(string name, SceneObject? parent, Scene? scene)
    {
        ArgumentNullException.ThrowIfNull(name);
        var created = new SceneObject(this, name);
        created.InitialiseParent(parent);
        if (parent is null)
        {
            AddRoot(created, scene);
        }

        return created;
    }

    internal void AddRoot(SceneObject root, Scene? scene)
    {
        if (scene is null)
        {
            persistentRoots.Add(root);
            return;
        }

        root.Scene = scene;
        scene.AddRoot(root);
    }

    internal void Detach(SceneObject target)
    {
        if (target.Parent is { } parent)
        {
            parent.RemoveChild(target);
        }
        else if (target.Scene is { } scene)
        {
            scene.RemoveRoot(target);
            target.Scene = null;
        }
        else
        {
            persistentRoots.Remove(target);
        }
    }

    /// <summary>Tears down the active scene (persistent objects stay) and builds <paramref name="next"/>.</summary>
    internal void ReplaceScene(Scene next, Action<Scene> build)
    {
        if (Scenes.Current is { } old)
        {
            DestroyAllFromLast(old.Roots);
        }

        pendingDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        Scenes.SetActive(next);
        Lifecycle.BuildDepth++;
        try
        {
            build(next);
        }
        finally
        {
            Lifecycle.BuildDepth--;
        }

        Time.OnSceneLoaded();
        Trace.Write($"scene loaded: {next.Name} ({next.BuildIndex})");
        // A root that keeps itself across loads or destroys itself while created leaves the
        // scene's list, so walk a snapshot: every root built by the scene gets created.
        foreach (var root in next.Roots.ToArray())
        {
            Lifecycle.Awaken(root);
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
        if (fixedStepSystems.Count == 0)
        {
            return;
        }

        fixedStepBacklog += Time.DeltaTime;
        var steps = 0;
        while (fixedStepBacklog >= GameTime.FixedDeltaTime - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            fixedStepBacklog -= GameTime.FixedDeltaTime;
            steps++;
            foreach (var system in fixedStepSystems)
            {
                system.Step(GameTime.FixedDeltaTime);
            }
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
            if (entry.DueAt <= now)
            {
                DestroyImmediate(entry.Target);
            }
            else
            {
                pendingDestroys[write++] = entry;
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
