// Notes whether the level's completion time had been recorded when its object was shown or
// hidden, to check that a delivery's changes come before the completion routine starts.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Tests.Objectives;

public sealed class CompletionProbe : Behaviour
{
    public string Key { get; set; } = string.Empty;

    public bool? CompletedWhenShown { get; private set; }

    public bool? CompletedWhenHidden { get; private set; }

    protected override void OnEnabled()
    {
        if (Key.Length > 0)
        {
            CompletedWhenShown = World.Store.HasKey(Key);
        }
    }

    protected override void OnDisabled() => CompletedWhenHidden = World.Store.HasKey(Key);
}
