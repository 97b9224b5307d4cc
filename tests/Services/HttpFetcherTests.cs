// The real HTTP client against a real local server: bodies, failures and every limit.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Sends requests to a local server and checks the text, picture or error that comes back. The
/// fetcher delivers its answers through the MainThreadQueue, so a request on the network is
/// completed only while Finish pumps that queue; an address refused up front is done at once. The
/// tests of picture data also call PngDecoder directly. xUnit builds a new server, queue and
/// fetcher for each case.
/// </summary>
public sealed class HttpFetcherTests : IDisposable
{
    /// <summary>
    /// Must stay well above the fetcher's 2 s timeout, so that a slow request ends with its own
    /// error before Finish gives up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly LocalHttpServer server = new();
    private readonly MainThreadQueue queue = new();
    private readonly HttpFetcher fetcher;

    public HttpFetcherTests()
    {
        // Long enough for any answer of the local server while the rest of the suite runs beside it,
        // short enough that the slow answer below times out quickly.
        fetcher = new HttpFetcher(queue, TimeSpan.FromSeconds(2));
    }

    public void Dispose()
    {
        fetcher.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TextBodyArrivesUnchangedAndOnlyThroughTheMainThreadQueue()
    {
        server.Serve("id.txt", ServedResource.Text("com.example.other\n"));

        var request = fetcher.GetText(server.BaseAddress + "id.txt");
        // The answer has time to arrive while nobody pumps the queue, so a request still not done
        // shows that completion waits for the pump.
        Thread.Sleep(200);

        Assert.False(request.IsDone);
        Assert.True(Finish(request));
        Assert.Null(request.Error);
        // The final line break is kept: the fetcher does not trim, which leaves that to the code
        // that reads the text.
        Assert.Equal("com.example.other\n", request.Text);
    }

    [Fact]
    public void PictureIsDecodedToRgba()
    {
        server.Serve("icon.png", ServedResource.Picture(TestPng.Solid(4, 3, 200, 10, 20)));

        var request = fetcher.GetPicture(server.BaseAddress + "icon.png");

        Assert.True(Finish(request));
        Assert.Null(request.Error);
        Assert.Equal((4, 3), (request.Picture!.Width, request.Picture.Height));
        Assert.Equal([200, 10, 20, 255], request.Picture.Rgba[..4]);
    }

    /// <summary>
    /// A row holds the resource name, the answer, whether a picture is asked for and a part of the
    /// error. Chunked answers declare no length, so their size shows only while reading. The 256 by
    /// 256 header passes the size check and fails for lack of data, whereas 50,000 by 50,000 would
    /// need 10 billion bytes as RGBA and is refused for its size.
    /// </summary>
    public static TheoryData<string, ServedResource, bool, string> Refused => new()
    {
        { "missing.txt", ServedResource.Text("never served"), false, "HTTP 404" },
        { "big.txt", new ServedResource(new byte[HttpFetcher.MaxTextBytes + 1]), false, "larger than" },
        { "big-chunked.txt", new ServedResource(new byte[HttpFetcher.MaxTextBytes + 1], Chunked: true), false, "larger than" },
        { "slow.txt", new ServedResource([1, 2, 3], Delay: TimeSpan.FromSeconds(6)), false, "timed out" },
        { "big.png", new ServedResource(new byte[HttpFetcher.MaxPictureBytes + 1], Chunked: true), true, "larger than" },
        { "garbage.png", ServedResource.Text("<html>not a picture</html>"), true, "not a PNG" },
        { "truncated.png", ServedResource.Picture(TestPng.HeaderOnly(256, 256)), true, "could not be decoded" },
        { "huge.png", ServedResource.Picture(TestPng.HeaderOnly(50_000, 50_000)), true, "no usable size" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void BadResponsesFailWithAReasonAndNoBody(string resource, ServedResource served, bool picture, string reason)
    {
        // Left unserved so that the server answers 404; the text in that row is never sent.
        if (resource != "missing.txt")
        {
            server.Serve(resource, served);
        }
        var address = server.BaseAddress + resource;

        var request = picture ? fetcher.GetPicture(address) : fetcher.GetText(address);

        Assert.True(Finish(request));
        Assert.Contains(reason, request.Error, StringComparison.Ordinal);
        // A failed request exposes no partial body, even where bytes had already arrived.
        Assert.Equal("", request.Text);
        Assert.Null(request.Picture);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/id.txt")]
    public void AddressesOtherThanHttpFailAtOnceWithoutARequest(string address)
    {
        var request = fetcher.GetText(address);

        // Checked without Finish: the refusal is in place when GetText returns and needs no pump.
        Assert.True(request.IsDone);
        Assert.Contains("not an http or https address", request.Error, StringComparison.Ordinal);
        Assert.Empty(server.RequestedPaths);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/plain,com.example.evil")]
    [InlineData("ftp://127.0.0.1:{port}/id.txt")]
    [InlineData("gopher://127.0.0.1:{port}/")]
    public void ARedirectToAnotherSchemeFailsWithAReasonAndConnectsNowhere(string location)
    {
        // Port 0 lets the system pick a free one. The listener never accepts, so a connection made
        // by following the redirect would stay waiting and show up in Pending.
        using var bystander = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        bystander.Start();
        var port = ((System.Net.IPEndPoint)bystander.LocalEndpoint).Port;
        server.Serve("id.txt", ServedResource.RedirectTo(location.Replace("{port}", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));

        var request = fetcher.GetText(server.BaseAddress + "id.txt");

        Assert.True(Finish(request));
        Assert.Contains("refused; only http and https are followed", request.Error, StringComparison.Ordinal);
        Assert.Equal("", request.Text);
        Assert.False(bystander.Pending());
    }

    [Fact]
    public void RedirectsAreFollowedThreeTimesAndNotAFourth()
    {
        // The hops use a relative, an absolute and a rooted address, so the chain also tests that
        // each is resolved against the address before it.
        server.Serve("hop0.txt", ServedResource.RedirectTo("hop1.txt"));
        server.Serve("hop1.txt", ServedResource.RedirectTo(server.BaseAddress + "hop2.txt"));
        server.Serve("hop2.txt", ServedResource.RedirectTo("/promo/hop3.txt"));
        server.Serve("hop3.txt", ServedResource.Text("com.example.other"));
        server.Serve("loop.txt", ServedResource.RedirectTo("loop.txt"));

        var followed = fetcher.GetText(server.BaseAddress + "hop0.txt");
        var looping = fetcher.GetText(server.BaseAddress + "loop.txt");

        Assert.True(Finish(followed) && Finish(looping));
        Assert.Equal("com.example.other", followed.Text);
        Assert.Contains("more than 3 redirects refused", looping.Error, StringComparison.Ordinal);
        // Four requests are the first one plus the three redirects followed; the fourth redirect
        // is refused without being requested.
        Assert.Equal(4, server.RequestsFor("loop.txt"));
    }

    [Fact]
    public void APngBombIsRefusedWithoutUnpackingIt()
    {
        // A picture of 256 by 256 takes 262,144 bytes as RGBA, while this one is built with 256
        // MiB of data behind that small size.
        var bomb = TestPng.Bomb(256, 256, 256L * 1024 * 1024);
        // The counter covers this thread alone, so tests running on other threads do not disturb
        // the measurement.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var decoded = PngDecoder.TryDecode(bomb, out var picture, out var failure);

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Assert.False(decoded);
        Assert.Null(picture);
        Assert.Equal("PNG picture data is larger than its declared size", failure);
        // The limit of 8 MiB is a thirty-second of the data, so holding all of it in memory before
        // refusing would fail.
        Assert.True(allocated < 8 * 1024 * 1024, $"refusing a {bomb.Length}-byte bomb allocated {allocated} bytes");

        // The same picture through the fetcher shows that the decoder's reason becomes the
        // request's error unchanged.
        server.Serve("bomb.png", ServedResource.Picture(bomb));
        var request = fetcher.GetPicture(server.BaseAddress + "bomb.png");
        Assert.True(Finish(request));
        Assert.Equal("PNG picture data is larger than its declared size", request.Error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APngWhoseDataFitsItsDeclaredSizeStillDecodes(int interlace)
    {
        // Guards against a size limit that is too tight. Interlaced data is stored in seven passes
        // with filter bytes of their own, so its length is worked out differently; at 5 by 3 the
        // third pass, which begins at row 4, is empty.
        var png = interlace == 0 ? TestPng.Solid(256, 256, 9, 8, 7) : TestPng.Interlaced(5, 3, 9, 8, 7);

        Assert.True(PngDecoder.TryDecode(png, out var picture, out var failure), failure);
        Assert.Equal([9, 8, 7, 255], picture!.Rgba[..4]);
    }

    /// <summary>
    /// Pumps the queue on the test's thread until the request is done, and returns false if
    /// Patience runs out, which is why callers assert the result.
    /// </summary>
    private bool Finish(HttpRequest request) => MainThreadPump.RunUntil(queue, () => request.IsDone, Patience);
}
