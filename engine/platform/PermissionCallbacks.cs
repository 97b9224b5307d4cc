// Where a permission request reports back, one call per permission asked for.
namespace FamilyErrands.Engine.Platform;

/// <summary>
/// Holds the two handlers of a permission request and runs the matching one directly on the
/// reporting thread, with the name unchanged. The constructor rejects a null handler, so the report
/// methods call them without checking.
/// </summary>
public sealed class PermissionCallbacks
{
    private readonly Action<string> granted;
    private readonly Action<string> denied;

    public PermissionCallbacks(Action<string> granted, Action<string> denied)
    {
        this.granted = granted ?? throw new ArgumentNullException(nameof(granted), "Pass what to do when a permission is granted.");
        this.denied = denied ?? throw new ArgumentNullException(nameof(denied), "Pass what to do when a permission is denied.");
    }

    public void ReportGranted(string permission) => granted(permission);

    public void ReportDenied(string permission) => denied(permission);
}
