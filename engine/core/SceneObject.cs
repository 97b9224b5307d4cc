// A node of the scene tree: name, tag, layer, activation, a transform, children and components.
// Structural changes made inside a step are safe: lifecycle work for new components is routed
// through the world, which defers starts to the next frame and destroys at the end of the frame.

namespace FamilyErrands.Engine.Core;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> components = [];
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31, used by ray-cast masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be between 0 and 31.");
            }

            layer = value;
        }
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public ListView<SceneObject> Children => new(children);

    public ListView<Behaviour> Components => new(components);

    /// <summary>The scene roots that hold this object, or none for a child or a persistent object.</summary>
    internal RootList? Home { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Bumped whenever the object leaves the active hierarchy, which ends the routines it owns.</summary>
    internal int ActivationEpoch { get; private set; }

    /// <summary>Bumped whenever a component joins the object or is destroyed, so what is cached from its components can tell it is stale.</summary>
    internal int ComponentChanges { get; private set; }

    public SceneObject Root => Parent is null ? this : Parent.Root;

    public T AddComponent<T>()
        where T : Behaviour, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Behaviour component)
    {
        component.Bind(this);
        components.Add(component);
        CountComponentChange();
        World.Lifecycle.OnComponentAdded(component);
    }

    internal void CountComponentChange() => ComponentChanges++;

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the class on this object or any descendant, active or not.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child with this name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>This object or its first descendant with this name, looking only at active, live objects.</summary>
    public SceneObject? FindActiveInTree(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!ActiveInHierarchy || IsDestroyed)
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            if (child.FindActiveInTree(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        ThrowIfDestroyed();
        if (parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        World.Detach(this);
        Parent = parent;
        if (parent is null)
        {
            World.AddRoot(this, World.ActiveRootList);
        }
        else
        {
            parent.children.Add(this);
            Home = null;
        }

        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }

        Transform.MarkChanged();
        RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            World.Lifecycle.OnObjectActivated(this);
        }
        else
        {
            ActivationEpoch++;
            World.Lifecycle.OnObjectDeactivated(this);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActiveInHierarchy();
        }
    }

    internal void InitialiseParent(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            ActiveInHierarchy = activeSelf && parent.ActiveInHierarchy;
        }
    }

    internal void RemoveChild(SceneObject child) => children.Remove(child);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActivationEpoch++;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Scene object '{Name}' has been destroyed; keep no reference to it after Destroy.");
        }
    }
}
