// Desktop operating systems have no runtime permission prompt: everything the
// game could ask for is already held, and a request reports each name granted.
namespace FamilyErrands.Engine.Platform;

public sealed class HostRuntimePermissions : IRuntimePermissions
{
    private readonly MainThreadQueue mainThread;

    public HostRuntimePermissions(MainThreadQueue mainThread)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread), "Pass the queue that the frame loop drains.");
    }

    public bool IsGranted(string permission) => true;

    public void Request(IReadOnlyList<string> permissions, PermissionCallbacks callbacks)
    {
        if (permissions is null)
        {
            throw new ArgumentNullException(nameof(permissions), "Pass the permission names to ask for.");
        }
        if (callbacks is null)
        {
            throw new ArgumentNullException(nameof(callbacks), "Pass where the answers should be reported.");
        }
        foreach (var permission in permissions)
        {
            mainThread.Post(() => callbacks.ReportGranted(permission));
        }
    }
}
