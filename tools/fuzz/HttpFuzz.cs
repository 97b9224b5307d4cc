// Hostile HTTP answers through the real cross-promotion client: each run builds the entry scene's
// service objects in a fresh world, lets the client ping, fetch its id and icon from the hostile
// server, then clicks the icon and the panel's download button. Every request must end within its
// timeout, nothing may throw, and a store link may only ever carry a package identifier.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Fuzz;

/// <summary>
/// Run gives each case a folder of answers on one shared server, plays it through RunCase and drops
/// the folder, so cases are told apart by path. RunCase wires up a world, PlayUntilSettled drives
/// its frames until the requests have ended, and Count then sorts requests and links into the
/// shared result. Cases must run one after another, because RunCase resets static instances that
/// the game code holds.
/// </summary>
public static class HttpFuzz
{
    private const string OwnId = "com.familyerrands.game";
    private const string StoreLinkPrefix = "market://details?id=";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Comes to 3 seconds. Static fields are initialised in textual order, so this must stay below
    /// Timeout; above it, Timeout would still be zero and the limit only 2 seconds.
    /// </summary>
    private static readonly TimeSpan HangAfter = Timeout + TimeSpan.FromSeconds(2);

    public static HttpFuzzResult Run(int cases, int seed)
    {
        var result = new HttpFuzzResult();
        using var server = new HostileServer();
        // A tripwire: its port is handed to the answer generator, and a connection arriving there
        // means the client went somewhere other than the hostile server.
        using var bystander = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        bystander.Start();
        // One seeded generator serves the whole run, so a case's answers can depend on the cases
        // before it; to repeat case 120, run from case 0 with the same seed.
        var answers = new HostileAnswers(new Random(seed), ((System.Net.IPEndPoint)bystander.LocalEndpoint).Port, OwnId);
        for (var index = 0; index < cases; index++)
        {
            var folder = $"/c{index}/";
            // The one well-formed answer in the folder. Content-Length must match the body:
            // "com.example.other" is 17 bytes.
            server.Answer(folder + "ok.txt", new HostileAnswer(System.Text.Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 17\r\nConnection: close\r\n\r\ncom.example.other")));
            server.Answer(folder + CrossPromotion.PrimaryIdResource, answers.Id(folder + "ok.txt"));
            server.Answer(folder + CrossPromotion.SecondaryIdResource, answers.Id(folder + "ok.txt"));
            server.Answer(folder + CrossPromotion.PrimaryIconResource, answers.Icon());
            server.Answer(folder + CrossPromotion.SecondaryIconResource, answers.Icon());
            RunCase(server.Address(folder), result);
            // Dropped before the memory sample below, so that served payloads are not counted as
            // memory still in use.
            server.Forget(folder);
            result.Cases++;
            MemoryWatch.AfterCase(index);
            // The system completes connections before they are accepted, so several may be queued
            // here; each is taken and counted.
            while (bystander.Pending())
            {
                bystander.AcceptTcpClient().Dispose();
                result.ConnectionsElsewhere++;
            }
        }

        return result;
    }

    private static void RunCase(string baseAddress, HttpFuzzResult result)
    {
        // These statics outlive a world; clearing them keeps a case from meeting the objects of
        // the previous one.
        CrossPromotion.instance = null;
        AdsInappManager.instance = null;
        var config = new GameConfig { PromotionBaseAddress = baseAddress, PingTarget = "127.0.0.1", PromotionTestingMode = false, PackageIdentifier = OwnId };
        var world = new World();
        world.UseStore(new MemorySettingsStore());
        var links = new RecordingLinks();
        world.Services.Register(config);
        world.Scenes.Table.Add("MenuLoading", ServiceObjectsBuilder.Build);
        PlatformServices.Install(world, config, links);
        using var fetcher = new HttpFetcher(world.Services.Get<MainThreadQueue>(), Timeout);
        // The wrapper is what gets registered as IHttpClient, so requests made through the
        // services appear in client.Started, which the settling loop and Count rely on.
        var client = new CountingHttpClient(fetcher);
        world.Services.Register<IHttpClient>(client);
        try
        {
            world.Start();
            if (!PlayUntilSettled(world, client, result))
            {
                return;
            }

            var promotion = world.Find(ServiceObjects.CrossPromotionName)!.GetComponent<CrossPromotion>()!;
            if (promotion.imageAvailable)
            {
                result.IconsShown++;
                world.Ui.ClickByName("cpImage");
                promotion.showCPInterstatial();
                world.Ui.ClickByName("downloadButton");
            }
        }
        catch (Exception failure)
        {
            result.Crashes++;
            Console.Error.WriteLine($"http crash at {baseAddress}: {failure}");
        }

        // Also reached after a crash, so links opened before the exception are still checked. A
        // hang returns earlier and adds only to Hangs.
        Count(client, links, result);
    }

    // Frames run until every request the client started has ended and a few quiet frames show that
    // nothing follows; a request running past the timeout and its grace is a hang.
    private static bool PlayUntilSettled(World world, CountingHttpClient client, HttpFuzzResult result)
    {
        var quietFrames = 0;
        while (quietFrames < 5)
        {
            world.Input.BeginFrame();
            // Each frame advances game time by 20 ms but asks for only 1 ms of real sleep, so
            // waits measured in game time pass quickly while the network threads still get a turn.
            world.Tick(0.02f);
            Thread.Sleep(1);
            if (client.OldestRunning > HangAfter)
            {
                result.Hangs++;
                Console.Error.WriteLine($"http hang: {client.Started.First(request => !request.IsDone).Address}");
                return false;
            }

            // With no request started, the run counts as settled only once the ping timeout plus
            // one second of game time has passed; without this case the loop would never end for a
            // client that stays offline. A frame that is not quiet sets the count back to 0, so
            // the five must be consecutive.
            var offline = client.Started.Count == 0 && world.Time.TimeSinceSceneLoad > CrossPromotion.PingTimeoutSeconds + 1;
            quietFrames = offline || (client.Started.Count > 0 && client.AllDone) ? quietFrames + 1 : 0;
        }

        return true;
    }

    private static void Count(CountingHttpClient client, RecordingLinks links, HttpFuzzResult result)
    {
        foreach (var request in client.Started.Where(request => request.IsDone))
        {
            result.Requests++;
            // A failed request is an expected outcome here and does not affect Passed.
            if (request.Error is null)
            {
                result.Succeeded++;
            }
            else
            {
                result.Failed++;
            }
        }

        foreach (var link in links.Opened)
        {
            result.LinksOpened++;
            if (!link.StartsWith(StoreLinkPrefix, StringComparison.Ordinal) || !PackageIdentifier.IsWellFormed(link[StoreLinkPrefix.Length..]))
            {
                result.MalformedLinks++;
                Console.Error.WriteLine("http link opened for a malformed id: " + Engine.Logging.LogText.Escape(link));
            }
        }
    }
}
