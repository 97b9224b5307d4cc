// An Android-like permission plugin for tests: grants what the test says, keeps each
// request so the test can answer it as the user would.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

internal sealed class ScriptedRuntimePermissions : IRuntimePermissions
{
    public HashSet<string> Granted { get; } = [];

    public List<(IReadOnlyList<string> Names, PermissionCallbacks Callbacks)> Requests { get; } = [];

    public bool IsGranted(string permission) => Granted.Contains(permission);

    public void Request(IReadOnlyList<string> permissions, PermissionCallbacks callbacks) => Requests.Add(([.. permissions], callbacks));
}
