// The operating systems the game tells apart (permissions exist only on Android).
namespace FamilyErrands.Engine.Platform;

public enum HostPlatform
{
    Other,
    Android,
    Linux,
    Windows,
    MacOS,
}
