// The cross-promotion client against a real HTTP server on 127.0.0.1: which resources
// it asks for, what it logs, when it gives up, how the icon pulses, and that bad answers
// never crash it nor show a broken icon.
using System.Text;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Game;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Starts a game world whose promotion address is a local server, runs it until an icon or an error
/// line appears, then compares what the server was asked for with what the client shows, logs and
/// opens. ServeGame offers a complete primary game and Game builds the world, which the test starts
/// itself so that replacement services can go in through Use first. xUnit makes a new instance for
/// each case, so the server and its list of requests begin empty. The collection keeps these tests
/// from running beside its other members, as CrossPromotion.instance is static. A Settle after the
/// wait gives an unwanted extra request or log line time to appear before the counts are checked.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// Game passes this as the PackageIdentifier, so a served id equal to it is what turns the
    /// client to the secondary game.
    /// </summary>
    private const string OwnId = "com.familyerrands.game";
    private const string OtherId = "com.example.other";
    private const string SecondId = "com.example.second";
    private readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TestingModeMakesNoRequestAndNeverShowsTheIcon()
    {
        // With a valid game on offer, an icon would become available if testing mode let the
        // requests through.
        ServeGame(OtherId);
        var game = Game(testingMode: true).Start();

        game.Settle(0.5);
        game.Promotion.showCPIcon();
        game.Promotion.hideCPIcon();

        Assert.Empty(server.RequestedPaths);
        Assert.False(game.Promotion.imageAvailable);
        Assert.False(game.Promotion.cpImage!.SceneObject.ActiveSelf);
        Assert.False(game.World.Ui.ClickByName("cpImage"));
    }

    [Fact]
    public void APrimaryIdOtherThanOursFetchesExactlyThePrimaryIconAndLinksToIt()
    {
        ServeGame(OtherId);
        var game = Game().Start();

        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));
        game.Settle();

        // The comparison includes the order: the id has to come first, because it decides which
        // icon is fetched.
        Assert.Equal([CrossPromotion.PrimaryIdResource, CrossPromotion.PrimaryIconResource], server.RequestedPaths);
        Assert.Contains("Found ... ==>" + OtherId + "<==", game.LogLines);
        Assert.True(game.Promotion.connectedToNetwork);
        Assert.NotNull(game.Promotion.cpImage!.Texture);
        // One download serves both the small icon and the interstitial, which is why two requests
        // are enough.
        Assert.Same(game.Promotion.cpImage.Texture, game.Promotion.interstitialIcon!.Texture);
        Assert.True(game.World.Ui.ClickByName("cpImage"));
        // The link is the market prefix plus the served id, read from the record that the test
        // world keeps of opened links.
        Assert.Equal(["market://details?id=" + OtherId], game.Links.Opened);
    }

    [Fact]
    public void APrimaryIdEqualToOursFetchesTheSecondaryIdAndIconOnceAndNeverThePrimaryIcon()
    {
        ServeGame(OwnId);
        server.Serve(CrossPromotion.SecondaryIdResource, ServedResource.Text(SecondId));
        server.Serve(CrossPromotion.SecondaryIconResource, ServedResource.Picture(TestPng.Solid(8, 8, 0, 0, 255)));
        var game = Game().Start();

        // Waiting for the icon alone would not show which id was kept, so the wait also asks for
        // the secondary one.
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable && game.Promotion.gameId == SecondId));
        game.Settle();

        Assert.Equal(1, server.RequestsFor(CrossPromotion.PrimaryIdResource));
        Assert.Equal(1, server.RequestsFor(CrossPromotion.SecondaryIdResource));
        Assert.Equal(1, server.RequestsFor(CrossPromotion.SecondaryIconResource));
        Assert.Equal(0, server.RequestsFor(CrossPromotion.PrimaryIconResource));
        // Three in total leaves no room for a request to any address besides those counted above;
        // their order is not checked here.
        Assert.Equal(3, server.RequestedPaths.Count);
    }

    [Fact]
    public void AFailingIdRequestWritesOneErrorLineAndShowsNothing()
    {
        // Nothing is served, so the request for the primary id is answered with 404.
        var game = Game().Start();

        Assert.True(game.RunUntil(() => game.LogLines.Any(IsError)));
        game.Settle();

        Assert.Single(game.LogLines, IsError);
        Assert.StartsWith("Error .. HTTP 404", game.LogLines.Single(IsError), StringComparison.Ordinal);
        Assert.False(game.Promotion.imageAvailable);
        // A failed id ends the sequence: neither an icon nor the secondary id is asked for
        // afterwards.
        Assert.Equal([CrossPromotion.PrimaryIdResource], server.RequestedPaths);
    }

    /// <summary>
    /// The two cases lie half a second on either side of the limit: an answer at 9.5 s still
    /// counts, one at 10.5 s comes after the client has given up and must not bring it online.
    /// </summary>
    [Theory]
    [InlineData(9.5, true)]
    [InlineData(10.5, false)]
    public void APingThatHasNotAnsweredWithin10SecondsLeavesTheClientOffline(double answeredAt, bool online)
    {
        ServeGame(OtherId);
        var ping = new NeverAnsweringPing();
        var game = Game();
        // The ping has to be replaced before Start, or the client would begin with the default
        // one.
        game.Use<IReachabilityPing>(ping);
        game.Start();

        game.Test.Run(answeredAt);
        // One ping, sent to the PingTarget of the config, is expected however long the wait; it
        // stays unanswered until MarkDone.
        Assert.Equal("127.0.0.1", Assert.Single(ping.Started).Address);
        ping.Started[0].MarkDone();
        game.Settle(0.5);

        Assert.Equal(online, game.Promotion.connectedToNetwork);
        // Online means two requests, the id and its icon; offline means the server is not
        // contacted at all.
        Assert.Equal(online ? 2 : 0, server.RequestedPaths.Count);
    }

    [Fact]
    public void ThePulseStaysWithinItsBoundsAndReversesAtEach()
    {
        ServeGame(OtherId);
        var game = Game().Start();
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));
        var container = game.Promotion.cpImageContainer!;
        // The extremes start at the opposite ends, 1 for the lowest and 0 for the highest, so that
        // scales seen in the loop replace them.
        var (lowest, highest, turns) = (1f, 0f, 0);
        var direction = game.Promotion.scaleDirection;

        for (var frame = 0; frame < 400; frame++)
        {
            game.Test.Frames(1);
            lowest = Math.Min(lowest, container.Scale.X);
            highest = Math.Max(highest, container.Scale.X);
            // A turn is counted when scaleDirection differs from the frame before, so the
            // direction is read once ahead of the loop.
            turns += direction != game.Promotion.scaleDirection ? 1 : 0;
            direction = game.Promotion.scaleDirection;
        }

        // The scale may pass 0.85 and 1.0 by up to 0.0025 before it turns, with 1e-4 more for
        // float rounding. The inner ends of the ranges matter too: a pulse that turned at 0.9
        // would fail because its lowest value never got down to 0.85.
        Assert.InRange(lowest, 0.8475f - 1e-4f, 0.8500f);
        Assert.InRange(highest, 1.0f, 1.0025f + 1e-4f);
        // Five turns in 400 frames is one in 80 on average; a pulse stuck at a bound stays within
        // the ranges but fails here.
        Assert.True(turns >= 5, $"the pulse turned {turns} times in 400 frames");
    }

    [Theory]
    [InlineData(0.85f)]
    [InlineData(0.5f)]
    public void AShrinkingContainerAtOrBelow085StaysStill(float scale)
    {
        // SizeUp is called directly on a client outside any world, with false meaning that it
        // shrinks. At the bound and well below it the scale comes back as it went in, 0.5 for 0.5,
        // and the direction is not flipped by this call.
        var promotion = new CrossPromotion { scaleDirection = false };

        Assert.Equal(scale, promotion.SizeUp(scale));
        Assert.False(promotion.scaleDirection);
    }

    [Theory]
    [InlineData("oversized")]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("slow")]
    public void ABadIconNeverCrashesAndIsNeverShown(string kind)
    {
        server.Serve(CrossPromotion.PrimaryIdResource, ServedResource.Text(OtherId));
        // The oversized picture is one byte over the limit and chunked, so no length is declared
        // and the bytes must be counted as they arrive. The truncated one is the first 80 bytes of
        // a real PNG, and the slow one, the default arm, is valid but held back for 5 s.
        server.Serve(CrossPromotion.PrimaryIconResource, kind switch
        {
            "oversized" => new ServedResource(new byte[HttpFetcher.MaxPictureBytes + 1], Chunked: true),
            "garbage" => new ServedResource(Encoding.ASCII.GetBytes("\x89PNG but not really")),
            "truncated" => ServedResource.Picture(TestPng.Solid(64, 64, 1, 2, 3)[..80]),
            _ => new ServedResource(TestPng.Solid(4, 4, 1, 2, 3), Delay: TimeSpan.FromSeconds(5)),
        });
        var game = Game();
        // The 500 ms timeout makes the 5 s answer fail quickly. The fetcher uses the world's own
        // queue, since its results reach the client through that queue as the world runs.
        game.Use<IHttpClient>(new HttpFetcher(game.World.Services.Get<MainThreadQueue>(), TimeSpan.FromMilliseconds(500)));
        game.Start();

        Assert.True(game.RunUntil(() => game.LogLines.Any(IsError)));
        game.Settle();

        Assert.Single(game.LogLines, IsError);
        Assert.False(game.Promotion.imageAvailable);
        Assert.False(game.Promotion.cpImage!.SceneObject.ActiveSelf);
        Assert.Null(game.Promotion.cpImage.Texture);
        // Asking for the interstitial outright must not open it either while there is no picture
        // to put in it.
        game.Promotion.showCPInterstatial();
        Assert.False(game.Promotion.interstitialBG!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnOversizedIdIsRefusedBeforeAnyIconIsAskedFor()
    {
        // One byte over the text limit is enough for a refusal, whose reason is then found in the
        // error line.
        server.Serve(CrossPromotion.PrimaryIdResource, new ServedResource(new byte[HttpFetcher.MaxTextBytes + 1]));
        var game = Game().Start();

        Assert.True(game.RunUntil(() => game.LogLines.Any(IsError)));
        game.Settle();

        Assert.Contains("larger than", game.LogLines.Single(IsError), StringComparison.Ordinal);
        Assert.Equal([CrossPromotion.PrimaryIdResource], server.RequestedPaths);
    }

    [Theory]
    [InlineData(OtherId + "\n")]
    [InlineData(" " + OtherId + "\r\n")]
    [InlineData(OtherId + "\t \n\n")]
    public void AnIdWithWhiteSpaceAroundItIsPromotedWithoutIt(string served)
    {
        // Untrimmed, the white space would end up in gameId and in the market link, both of which
        // are compared exactly below.
        ServeGame(served);
        var game = Game().Start();
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));

        Assert.True(game.World.Ui.ClickByName("cpImage"));

        Assert.Equal(OtherId, game.Promotion.gameId);
        Assert.Equal(["market://details?id=" + OtherId], game.Links.Opened);
    }

    [Fact]
    public void OurOwnIdWithAFinalLineBreakStillTurnsToTheSecondaryGame()
    {
        // The id must be trimmed before it is compared with our own; with the line break left on,
        // the two would differ and the primary icon would be fetched.
        ServeGame(OwnId + "\n");
        server.Serve(CrossPromotion.SecondaryIdResource, ServedResource.Text(SecondId + "\n"));
        server.Serve(CrossPromotion.SecondaryIconResource, ServedResource.Picture(TestPng.Solid(8, 8, 0, 0, 255)));
        var game = Game().Start();

        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable && game.Promotion.gameId == SecondId));
        game.Settle();

        Assert.Equal(0, server.RequestsFor(CrossPromotion.PrimaryIconResource));
        Assert.Equal(1, server.RequestsFor(CrossPromotion.SecondaryIconResource));
    }

    [Theory]
    [InlineData(OtherId + "/../evil")]
    [InlineData("com.example other")]
    [InlineData(OtherId + "&referrer=x")]
    public void AnIdThatIsNotAPackageIdentifierIsShownButItsLinkIsNotOpened(string served)
    {
        // The icon lies at a fixed address that does not contain the id, so a malformed id does
        // not keep it from loading. The identifier is checked when the link is about to be opened.
        ServeGame(served);
        var game = Game().Start();
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));

        // The download button belongs to the interstitial, which therefore has to be open before
        // the click.
        game.Promotion.showCPInterstatial();
        Assert.True(game.World.Ui.ClickByName("downloadButton"));

        Assert.Empty(game.Links.Opened);
        Assert.Single(game.LogLines, line => line.StartsWith("Promotion link not opened", StringComparison.Ordinal));
        // The interstitial closes on the click even though the link was refused.
        Assert.False(game.Promotion.interstitialBG!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ServerTextCannotForgeLogLinesOrSendTerminalEscapes()
    {
        // The served id holds the closing marker of the log line, a line break followed by a false
        // error, and a terminal escape character.
        ServeGame(OtherId + "<==\nError .. forged\u001b[2J");
        var game = Game().Start();
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));

        var found = Assert.Single(game.LogLines, line => line.StartsWith("Found ... ==>", StringComparison.Ordinal));
        Assert.Equal("Found ... ==>" + OtherId + "<==\\nError .. forged\\u001B[2J<==", found);
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Error .. ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCopyFromReEnteringTheEntrySceneRemovesItselfAndFetchesNothing()
    {
        ServeGame(OtherId);
        var game = Game().Start();
        Assert.True(game.RunUntil(() => game.Promotion.imageAvailable));
        var first = game.Promotion;

        game.World.Scenes.Load(ServicesWorld.OtherScene);
        // A frame between the two loads lets the other scene run before the entry scene is entered
        // again.
        game.Test.Frames(1);
        game.World.Scenes.Load(ServicesWorld.EntryScene);
        game.Settle();

        var clients = new List<CrossPromotion>();
        game.World.FindAll(clients);
        Assert.Same(first, Assert.Single(clients));
        Assert.Same(first, CrossPromotion.instance);
        // Both requests, id and icon, were made by the first client; a second one that fetched
        // before removing itself would raise the count.
        Assert.Equal(2, server.RequestedPaths.Count);
    }

    /// <summary>
    /// Matches at the start of the line, so the same words inside another log line do not count as
    /// an error.
    /// </summary>
    private static bool IsError(string line) => line.StartsWith("Error .. ", StringComparison.Ordinal);

    /// <summary>
    /// Offers the two primary resources and no secondary ones; a test that serves our own id has to
    /// add those itself.
    /// </summary>
    private void ServeGame(string id)
    {
        server.Serve(CrossPromotion.PrimaryIdResource, ServedResource.Text(id));
        server.Serve(CrossPromotion.PrimaryIconResource, ServedResource.Picture(TestPng.Solid(16, 16, 255, 0, 0)));
    }

    /// <summary>
    /// Returns a world that is not yet started, with both the server and the ping target on the
    /// local machine.
    /// </summary>
    private ServicesWorld Game(bool testingMode = false) => new(new GameConfig
    {
        PromotionBaseAddress = server.BaseAddress,
        PingTarget = "127.0.0.1",
        PromotionTestingMode = testingMode,
        PackageIdentifier = OwnId,
    });
}
