// A ping whose reply the test delivers by hand, or never: stands in for a network
// that does not answer, which a test on this machine cannot reach for real.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

internal sealed class NeverAnsweringPing : IReachabilityPing
{
    public List<PingOperation> Started { get; } = [];

    public PingOperation Start(string address)
    {
        var operation = new PingOperation(address);
        Started.Add(operation);
        return operation;
    }
}
