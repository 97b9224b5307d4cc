// A reachability check in flight. It becomes done only when a reply came back;
// a host that never answers leaves it not done, and the caller decides how long to wait.
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Platform;

public sealed class PingOperation : IOperation
{
    public PingOperation(string address)
    {
        Address = address ?? throw new ArgumentNullException(nameof(address), "Pass the address being pinged.");
    }

    public string Address { get; }

    public bool IsDone { get; private set; }

    /// <summary>Records the reply; call on the main thread.</summary>
    public void MarkDone() => IsDone = true;
}
