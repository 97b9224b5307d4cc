// A component that writes each of its steps into a shared journal, to check order and counts.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Tests.Support;

/// <summary>
/// Appends "name:step" to Journal from each lifecycle callback, so recorders sharing one list show
/// the order of steps across objects.
/// </summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Read only in OnCreated, so setting it after that callback has run has no effect.
    /// </summary>
    public bool DestroySelfWhenCreated { get; set; }

    private string Id => SceneObject.Name;

    protected override void OnCreated()
    {
        Journal.Add($"{Id}:created");
        // The "created" line is already written here, so it precedes whatever the destruction
        // adds.
        if (DestroySelfWhenCreated)
        {
            DestroyImmediate(SceneObject);
        }
    }

    protected override void OnEnabled() => Journal.Add($"{Id}:enabled");

    protected override void OnStart() => Journal.Add($"{Id}:start");

    protected override void OnUpdate() => Journal.Add($"{Id}:update");

    protected override void OnLateUpdate() => Journal.Add($"{Id}:late");

    protected override void OnDisabled() => Journal.Add($"{Id}:disabled");

    protected override void OnDestroyed() => Journal.Add($"{Id}:destroyed");
}
