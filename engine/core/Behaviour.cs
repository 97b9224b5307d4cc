// Base of every component. The world calls the protected steps in this order: created, enabled,
// started (before the first frame), per frame, after all per-frame steps, disabled, destroyed. A
// component destroyed during a step runs no later step. Subsystems add their own members in their
// folders (the physics messages in engine/physics, the log in engine/logging).
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Core;

public abstract partial class Behaviour
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached; create components with SceneObject.AddComponent<T>().");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameTime Time => World.Time;

    /// <summary>Switching a component off calls its disabled step and keeps it out of the frame; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (sceneObject is not null)
            {
                World.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsCreated { get; internal set; }

    public bool IsStarted { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the enabled step has run and the disabled step has not: the component takes part in frames.</summary>
    public bool IsLive { get; internal set; }

    internal bool StartQueued { get; set; }

    internal List<Routine>? Invokes { get; set; }

    public Routine StartRoutine(IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Routines.Start(SceneObject, routine);
    }

    /// <summary>Ends every routine owned by this component's object.</summary>
    public void StopAllRoutines() => World.Routines.StopAllOwnedBy(SceneObject);

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstDelay"/> scaled seconds, then every <paramref name="interval"/>.</summary>
    public void InvokeRepeating(Action action, float firstDelay, float interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (interval <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs an interval above zero.");
        }

        Invokes ??= [];
        Invokes.Add(StartRoutine(Repeat(action, firstDelay, interval)));
    }

    public void CancelInvokes()
    {
        if (Invokes is null)
        {
            return;
        }

        foreach (var invoke in Invokes)
        {
            invoke.Stop();
        }

        Invokes.Clear();
    }

    public SceneObject? Find(string name) => World.Find(name);

    public T? FindOne<T>()
        where T : Behaviour => World.FindOne<T>();

    public void Destroy(SceneObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    public void DestroyImmediate(SceneObject target) => World.DestroyImmediate(target);

    public void KeepAcrossLoads() => World.KeepAcrossLoads(SceneObject);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }


    // The world calls the steps through these, so components override plain protected methods.
    internal void RunCreated() => OnCreated();

    internal void RunEnabled() => OnEnabled();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();
    /// <summary>A field-by-field copy for <see cref="World.Copy"/>, with the lifecycle state reset.</summary>
    internal Behaviour CloneUnbound()
    {
        var clone = (Behaviour)MemberwiseClone();
        clone.sceneObject = null;
        clone.IsCreated = false;
        clone.IsStarted = false;
        clone.IsDestroyed = false;
        clone.IsLive = false;
        clone.StartQueued = false;
        clone.Invokes = null;
        clone.ResetForCopy();
        return clone;
    }

    /// <summary>Lets an engine component drop the bookkeeping a field-by-field copy must not share.</summary>
    internal virtual void ResetForCopy()
    {
    }

    internal void Bind(SceneObject owner)
    {
        if (sceneObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{sceneObject.Name}'.");
        }

        sceneObject = owner;
    }

    // Calls are due at fixed times (first delay + n intervals), so late frames do not add up to drift.
    private IEnumerator<Wait> Repeat(Action action, float firstDelay, float interval)
    {
        var dueAt = Time.Time + firstDelay;
        while (true)
        {
            yield return Wait.Seconds((float)(dueAt - Time.Time));
            action();
            dueAt += interval;
        }
    }
}
