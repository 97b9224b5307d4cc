// IHttpClient over System.Net.Http. Everything from the network is bounded:
// a timeout for the whole exchange, a size cap on each body, only http(s)
// addresses, and pictures decoded off the main thread before they are handed over.
using System.Net;
using System.Text;

namespace FamilyErrands.Engine.Platform;

public sealed class HttpFetcher : IHttpClient, IDisposable
{
    public const int MaxTextBytes = 64 * 1024;
    public const int MaxPictureBytes = 2 * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly MainThreadQueue mainThread;
    private readonly TimeSpan timeout;
    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();

    public HttpFetcher(MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread), "Pass the queue that the frame loop drains.");
        this.timeout = timeout ?? DefaultTimeout;
        if (this.timeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), "Give a timeout longer than zero.");
        }
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 3,
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = this.timeout,
        };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public HttpRequest GetText(string address) => Start(address, MaxTextBytes, decodePicture: false);

    public HttpRequest GetPicture(string address) => Start(address, MaxPictureBytes, decodePicture: true);

    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
        shutdown.Dispose();
    }

    private HttpRequest Start(string address, int maxBytes, bool decodePicture)
    {
        var request = new HttpRequest(address ?? throw new ArgumentNullException(nameof(address), "Pass the address to fetch."));
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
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
        deadline.CancelAfter(timeout);
        try
        {
            var body = await ReadBodyAsync(uri, maxBytes, deadline.Token).ConfigureAwait(false);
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
        mainThread.Post(finish);
    }

    private async Task<byte[]> ReadBodyAsync(Uri uri, int maxBytes, CancellationToken cancel)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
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
                if (body.Length + read > maxBytes)
                {
                    throw new BodyTooLargeException(maxBytes);
                }
                body.Write(chunk, 0, read);
            }
            return body.ToArray();
        }
    }

    private static Action TextResult(HttpRequest request, byte[] body)
    {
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
