// IHttpClient over System.Net.Http. Everything from the network is bounded:
// a timeout for the whole exchange, a size cap on each body, only http(s)
// addresses, and pictures decoded off the main thread before they are handed over.
// Redirects are followed here, not by the handler, so the scheme and the count of
// each hop are checked before anything connects; whatever goes wrong, every request
// ends as a success or a failure with a reason.
using System.Net;
using System.Text;

namespace FamilyErrands.Engine.Platform;

/// <summary>
/// Fetches text or PNG pictures and hands each outcome to the main thread. GetText and GetPicture
/// both go through Start, which returns the HttpRequest while FetchAsync is still working; that
/// reads the body, wraps the outcome in a closure and posts it, so the request ends only when the
/// queue is drained. An address refused by Start is the exception: its request has already failed
/// when it is returned. Fetches share one HttpClient and the shutdown token that Dispose cancels.
/// </summary>
public sealed class HttpFetcher : IHttpClient, IDisposable
{
    public const int MaxTextBytes = 64 * 1024;
    public const int MaxPictureBytes = 2 * 1024 * 1024;
    public const int MaxRedirects = 3;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly MainThreadQueue mainThread;
    private readonly TimeSpan timeout;
    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();

    public HttpFetcher(MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread), "Pass the queue that the frame loop drains.");
        this.timeout = timeout ?? DefaultTimeout;
        // Timeout.InfiniteTimeSpan is minus one millisecond, so it is refused here too and a fetch
        // cannot be given an endless wait.
        if (this.timeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), "Give a timeout longer than zero.");
        }
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = this.timeout,
        };
        // The client's own timeout is off because FetchAsync sets the deadline. With
        // ResponseHeadersRead the client's timeout would stop counting once the headers are in,
        // and it would restart on each hop.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public HttpRequest GetText(string address) => Start(address, MaxTextBytes, decodePicture: false);

    public HttpRequest GetPicture(string address) => Start(address, MaxPictureBytes, decodePicture: true);

    public void Dispose()
    {
        // Cancelling reaches running fetches through their linked tokens, and has to come before
        // the source is disposed, since Cancel throws afterwards.
        shutdown.Cancel();
        client.Dispose();
        shutdown.Dispose();
    }

    private HttpRequest Start(string address, int maxBytes, bool decodePicture)
    {
        var request = new HttpRequest(address ?? throw new ArgumentNullException(nameof(address), "Pass the address to fetch."));
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !IsWebAddress(uri))
        {
            request.Fail($"not an http or https address: {address}");
            return request;
        }
        _ = FetchAsync(request, uri, maxBytes, decodePicture);
        return request;
    }

    private async Task FetchAsync(HttpRequest request, Uri uri, int maxBytes, bool decodePicture)
    {
        Action finish;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        // One deadline spans all hops and the body: at the default, three redirects and the
        // download share 10 seconds rather than getting 10 each.
        deadline.CancelAfter(timeout);
        try
        {
            var body = await ReadBodyAsync(uri, maxBytes, deadline.Token).ConfigureAwait(false);
            // The body is converted here, not inside the posted closure, so the main thread does
            // no decoding and an exception from it still reaches the catches below.
            finish = decodePicture ? PictureResult(request, body) : TextResult(request, body);
        }
        catch (OperationCanceledException)
        {
            var error = $"request timed out after {timeout.TotalSeconds:0.###} s";
            finish = () => request.Fail(error);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or BodyTooLargeException)
        {
            var error = failure.Message;
            finish = () => request.Fail(error);
        }
        catch (Exception failure)
        {
            // Anything else a hostile answer can provoke still ends the request, with its reason.
            var error = $"request failed ({failure.GetType().Name}: {failure.Message})";
            finish = () => request.Fail(error);
        }
        // Each branch above sets finish, and the request is completed only inside it, so its state
        // changes on the thread that drains the queue.
        mainThread.Post(finish);
    }

    private static bool IsWebAddress(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private async Task<byte[]> ReadBodyAsync(Uri uri, int maxBytes, CancellationToken cancel)
    {
        using var response = await GetFollowingRedirectsAsync(uri, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        // A response without a declared length gives null, which compares as false and goes on to
        // the counted read below.
        if (response.Content.Headers.ContentLength > maxBytes)
        {
            throw new BodyTooLargeException(maxBytes);
        }
        var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so the buffer never grows past the cap. With 60000 of
                // 65536 bytes held, a read of 5536 is accepted and one of 5537 is refused.
                if (body.Length + read > maxBytes)
                {
                    throw new BodyTooLargeException(maxBytes);
                }
                body.Write(chunk, 0, read);
            }
            return body.ToArray();
        }
    }

    private async Task<HttpResponseMessage> GetFollowingRedirectsAsync(Uri uri, CancellationToken cancel)
    {
        for (var hop = 0; ; hop++)
        {
            // Returning at the headers lets ReadBodyAsync apply the cap while reading; by default
            // the client would buffer the whole body first.
            var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            // A 304 is no redirect, so it is returned like a final answer and ReadBodyAsync then
            // rejects it as unsuccessful.
            if ((int)response.StatusCode is < 300 or > 399 || response.StatusCode is HttpStatusCode.NotModified)
            {
                return response;
            }

            // A redirect response is disposed even when NextHop throws; the final one is left open
            // for ReadBodyAsync to dispose.
            using (response)
            {
                uri = NextHop(uri, response, hop);
            }
        }
    }

    private static Uri NextHop(Uri from, HttpResponseMessage redirect, int hop)
    {
        var status = (int)redirect.StatusCode;
        // hop counts redirects already followed: 0, 1 and 2 pass, and a fourth redirect arrives
        // with 3 and is refused, so a fetch sends at most four requests.
        if (hop >= MaxRedirects)
        {
            throw new HttpRequestException($"HTTP {status}: more than {MaxRedirects} redirects refused");
        }

        // The raw header, not the parsed Location: a value .NET cannot parse must fail here, with a reason.
        if (!redirect.Headers.TryGetValues("Location", out var locations) || locations.FirstOrDefault() is not { Length: > 0 } location)
        {
            throw new HttpRequestException($"HTTP {status}: redirect without a location");
        }

        // A relative location is resolved against the address that sent it, so "/b.png" stays on
        // the same host.
        if (!Uri.TryCreate(from, location, out var next) || !IsWebAddress(next))
        {
            var shown = location.Length <= 200 ? location : location[..200] + "...";
            throw new HttpRequestException($"HTTP {status}: redirect to {shown} refused; only http and https are followed");
        }

        return next;
    }

    private static Action TextResult(HttpRequest request, byte[] body)
    {
        // Invalid UTF-8 turns into replacement characters instead of throwing, and a charset named
        // by the response is not consulted.
        var text = Encoding.UTF8.GetString(body);
        return () => request.Succeed(text);
    }

    private static Action PictureResult(HttpRequest request, byte[] body)
    {
        if (!PngDecoder.TryDecode(body, out var picture, out var failure))
        {
            return () => request.Fail(failure);
        }
        return () => request.Succeed("", picture);
    }
}
