// Runtime permissions by their Android names; reports arrive later on the main thread.
namespace FamilyErrands.Engine.Platform;

public interface IRuntimePermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks for the permissions and returns at once; each one is reported granted or denied later.</summary>
    void Request(IReadOnlyList<string> permissions, PermissionCallbacks callbacks);
}
