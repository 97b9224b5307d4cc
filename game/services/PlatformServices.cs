// Puts the platform services the game's services use into a world: HTTP, ping,
// permissions, application facts, the local ad layer and the link opener, all
// reporting back through one main-thread queue that a persistent object drains.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Game.Services;

public static class PlatformServices
{
    public const string OwnerName = "PlatformServices";
    public const string BannerMessage = "Beat the clock on every errand!";
    public const string InterstitialMessage = "The dog is hungry, the plant needs carrying and the children are still asleep.\nA whole family of household errands is waiting for you!";

    /// <summary>Registers every platform service; call once, before the first scene is built.</summary>
    public static void Install(World world, GameConfig config, IUrlOpener urlOpener)
    {
        if (world is null || config is null || urlOpener is null)
        {
            throw new ArgumentNullException(world is null ? nameof(world) : config is null ? nameof(config) : nameof(urlOpener), "Pass the world, the build settings and the platform's link opener.");
        }
        var mainThread = new MainThreadQueue();
        var owner = world.CreateObject(OwnerName);
        world.KeepAcrossLoads(owner);
        owner.AddComponent<MainThreadQueuePump>().Queue = mainThread;
        var ads = owner.AddComponent<LocalAdMediation>();
        ads.FailLoads = !config.AdsEnabled;
        ads.InterstitialIntervalSeconds = config.InterstitialIntervalSeconds;
        ads.BannerMessage = BannerMessage;
        ads.InterstitialMessage = InterstitialMessage;

        world.Services.Register(mainThread);
        world.Services.Register<IAdMediation>(ads);
        world.Services.Register<IHttpClient>(new HttpFetcher(mainThread));
        world.Services.Register<IReachabilityPing>(new NetworkPing(mainThread));
        world.Services.Register<IRuntimePermissions>(new HostRuntimePermissions(mainThread));
        world.Services.Register<IApplicationInfo>(new HostApplicationInfo(config.PackageIdentifier, world.RequestQuit));
        world.Services.Register(urlOpener);
    }
}
