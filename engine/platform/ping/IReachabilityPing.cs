// The game's view of a network reachability check.
namespace FamilyErrands.Engine.Platform;

public interface IReachabilityPing
{
    /// <summary>Starts pinging an IP address; the operation is done once a reply arrives.</summary>
    PingOperation Start(string address);
}
