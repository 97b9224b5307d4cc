// A world for the service tests: the platform services installed as the game does,
// with doubles swapped in where a test needs to steer them, an entry scene holding the
// persistent service objects and an empty second scene.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Services;

namespace FamilyErrands.Tests.Support;

internal sealed class ServicesWorld
{
    public const string EntryScene = "MenuLoading";
    public const string OtherScene = "Menu";

    public ServicesWorld(GameConfig config, Action<Scene>? buildEntry = null)
    {
        GameStatics.Reset();
        Config = config;
        Test = new TestWorld((EntryScene, buildEntry ?? ServiceObjectsBuilder.Build), (OtherScene, _ => { }));
        World.Services.Register(config);
        PlatformServices.Install(World, config, Links);
        Ads = new RecordingAdMediation(World.Services.Get<IAdMediation>());
        World.Services.Register<IAdMediation>(Ads);
        LocalAds = (LocalAdMediation)Ads.Inner;
    }

    public GameConfig Config { get; }

    public TestWorld Test { get; }

    public World World => Test.World;

    public RecordingAdMediation Ads { get; }

    public LocalAdMediation LocalAds { get; }

    public RecordingUrlOpener Links { get; } = new();

    public IReadOnlyList<string> LogLines => Test.Log.Lines;

    public AdsInappManager Manager => World.Find(ServiceObjects.AdsManagerName)!.GetComponent<AdsInappManager>()!;

    public CrossPromotion Promotion => World.Find(ServiceObjects.CrossPromotionName)!.GetComponent<CrossPromotion>()!;

    public void Use<T>(T service)
        where T : class => World.Services.Register(service);

    public ServicesWorld Start()
    {
        World.Start();
        return this;
    }

    /// <summary>Runs frames until the condition holds, letting real time pass for background work.</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            Test.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs frames for a while of real time, so late background answers would have landed.</summary>
    public void Settle(double realSeconds = 0.3)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < until)
        {
            Test.Frames(1);
            Thread.Sleep(1);
        }
    }
}
