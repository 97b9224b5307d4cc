// Drives the steps of every component: created when its object is first active in the hierarchy
// (deferred while a scene or a copy is being built), enabled, started before its first frame,
// per-frame and after-update steps, disabled, destroyed. Lists are walked by index up to the count
// at the start of a pass, so components added during a pass join the next frame.
using System.Reflection;

namespace FamilyErrands.Engine.Core;

internal sealed class ComponentLifecycle
{
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> Overrides = [];

    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private List<Behaviour> pendingStarts = [];
    private List<Behaviour> startingNow = [];
    private bool hasDestroyed;

    /// <summary>While positive, new components wait to be created until the build finishes.</summary>
    public int BuildDepth { get; set; }

    public void OnComponentAdded(Behaviour component)
    {
        if (BuildDepth == 0 && component.SceneObject.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    public void OnObjectActivated(SceneObject owner)
    {
        if (BuildDepth > 0)
        {
            return;
        }

        var components = owner.Components;
        var count = components.Count;
        for (var i = 0; i < count && !owner.IsDestroyed && owner.ActiveInHierarchy; i++)
        {
            var component = components[i];
            if (!component.IsCreated)
            {
                Create(component);
            }
            else
            {
                Enable(component);
            }
        }
    }

    // By index up to the count at the start: a disabled step may add a component to its object.
    public void OnObjectDeactivated(SceneObject owner)
    {
        var components = owner.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            Disable(components[i]);
        }
    }

    public void OnEnabledChanged(Behaviour component)
    {
        if (!component.IsCreated || component.IsDestroyed || BuildDepth > 0)
        {
            return;
        }

        if (component.Enabled && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Creates the components of a freshly built tree, parents first.</summary>
    public void Awaken(SceneObject node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        OnObjectActivated(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Awaken(children[i]);
        }
    }

    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            (startingNow, pendingStarts) = (pendingStarts, startingNow);
            foreach (var component in startingNow)
            {
                component.StartQueued = false;
                if (component.IsLive && !component.IsStarted && !component.IsDestroyed)
                {
                    component.IsStarted = true;
                    component.RunStart();
                }
            }

            startingNow.Clear();
        }
    }

    public void RunUpdates() => Run(updaters, static c => c.RunUpdate());

    public void RunLateUpdates() => Run(lateUpdaters, static c => c.RunLateUpdate());

    public void Destroy(Behaviour component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Disable(component);
        var wasCreated = component.IsCreated;
        component.IsDestroyed = true;
        component.SceneObject.CountComponentChange();
        hasDestroyed = true;
        if (wasCreated)
        {
            component.RunDestroyed();
        }
    }

    /// <summary>Drops destroyed components from the frame lists, keeping the order of the rest.</summary>
    public void Sweep()
    {
        if (!hasDestroyed)
        {
            return;
        }

        hasDestroyed = false;
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private static void Run(List<Behaviour> list, Action<Behaviour> step)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsLive && component.IsStarted && !component.IsDestroyed)
            {
                step(component);
            }
        }
    }

    private void Create(Behaviour component)
    {
        component.IsCreated = true;
        component.RunCreated();
        if (component.IsDestroyed || component.SceneObject.IsDestroyed)
        {
            return;
        }

        var (update, lateUpdate) = OverridesOf(component.GetType());
        if (update)
        {
            updaters.Add(component);
        }

        if (lateUpdate)
        {
            lateUpdaters.Add(component);
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Behaviour component)
    {
        if (component.IsLive || !component.Enabled || component.IsDestroyed)
        {
            return;
        }

        component.IsLive = true;
        component.RunEnabled();
        if (!component.IsStarted && !component.StartQueued && component.IsLive)
        {
            component.StartQueued = true;
            pendingStarts.Add(component);
        }
    }

    private static void Disable(Behaviour component)
    {
        if (!component.IsLive)
        {
            return;
        }

        component.IsLive = false;
        component.RunDisabled();
    }

    private static (bool Update, bool LateUpdate) OverridesOf(Type type)
    {
        lock (Overrides)
        {
            if (!Overrides.TryGetValue(type, out var found))
            {
                found = (Declares(type, "OnUpdate"), Declares(type, "OnLateUpdate"));
                Overrides[type] = found;
            }

            return found;
        }
    }

    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Behaviour);
}
