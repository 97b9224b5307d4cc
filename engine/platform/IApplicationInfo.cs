// Facts about the running application and the way to leave it.
namespace FamilyErrands.Engine.Platform;

public interface IApplicationInfo
{
    /// <summary>The store identifier of this game, exactly as configured.</summary>
    string PackageIdentifier { get; }

    HostPlatform Platform { get; }

    void Quit();
}
