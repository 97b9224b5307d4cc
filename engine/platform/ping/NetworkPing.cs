// IReachabilityPing over System.Net.NetworkInformation: one echo request to an
// IP address, its reply handed to the main thread. Only literal IP addresses are
// accepted, so a setting can never make the game resolve or probe a host name.
using System.Net;
using System.Net.NetworkInformation;

namespace FamilyErrands.Engine.Platform;

public sealed class NetworkPing : IReachabilityPing
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly MainThreadQueue mainThread;
    private readonly TimeSpan timeout;

    public NetworkPing(MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread), "Pass the queue that the frame loop drains.");
        this.timeout = timeout ?? DefaultTimeout;
        if (this.timeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), "Give a timeout longer than zero.");
        }
    }

    public PingOperation Start(string address)
    {
        var operation = new PingOperation(address ?? throw new ArgumentNullException(nameof(address), "Pass an IP address such as 127.0.0.1."));
        if (IPAddress.TryParse(address, out var ip))
        {
            _ = PingAsync(operation, ip);
        }
        return operation;
    }

    private async Task PingAsync(PingOperation operation, IPAddress ip)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(ip, timeout).ConfigureAwait(false);
            if (reply.Status == IPStatus.Success)
            {
                mainThread.Post(operation.MarkDone);
            }
        }
        catch (Exception failure) when (failure is PingException or InvalidOperationException or NotSupportedException)
        {
            // No reply is the answer here: the operation stays not done.
        }
    }
}
