// IApplicationInfo for the machine the game runs on: the identifier comes from
// the build settings, the platform from the operating system, quitting from the host.
namespace FamilyErrands.Engine.Platform;

public sealed class HostApplicationInfo : IApplicationInfo
{
    private readonly Action quit;

    public HostApplicationInfo(string packageIdentifier, Action quit)
    {
        PackageIdentifier = packageIdentifier ?? throw new ArgumentNullException(nameof(packageIdentifier), "Pass the package identifier from the build settings.");
        this.quit = quit ?? throw new ArgumentNullException(nameof(quit), "Pass the host's quit request, for example World.RequestQuit.");
    }

    public string PackageIdentifier { get; }

    public HostPlatform Platform { get; } = Detect();

    public void Quit() => quit();

    private static HostPlatform Detect() =>
        OperatingSystem.IsAndroid() ? HostPlatform.Android
        : OperatingSystem.IsLinux() ? HostPlatform.Linux
        : OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Other;
}
