// Runs the main-thread queue once per frame, at the per-frame step, so results of
// background work land before the routines that wait for them resume.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Platform;

public sealed class MainThreadQueuePump : Behaviour
{
    public MainThreadQueue? Queue { get; set; }

    protected override void OnUpdate() => Queue?.RunPending();
}
