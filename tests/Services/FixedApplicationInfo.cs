// Application facts chosen by the test, so the Android branch runs on any machine.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

internal sealed class FixedApplicationInfo(HostPlatform platform, string packageIdentifier) : IApplicationInfo
{
    public string PackageIdentifier { get; } = packageIdentifier;

    public HostPlatform Platform { get; } = platform;

    public int QuitCalls { get; private set; }

    public void Quit() => QuitCalls++;
}
