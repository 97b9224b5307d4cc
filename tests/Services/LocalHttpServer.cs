// A real HTTP server on 127.0.0.1 for the tests: serves canned resources, can be
// slow, oversized or failing on purpose, and records every path it was asked for.
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace FamilyErrands.Tests.Services;

internal sealed class LocalHttpServer : IDisposable
{
    private const int PortAttempts = 20;

    private readonly HttpListener listener;
    private readonly ConcurrentDictionary<string, ServedResource> resources = new();
    private readonly ConcurrentQueue<string> requested = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;

    public LocalHttpServer()
    {
        (listener, BaseAddress) = Listen();
        serving = Task.Run(ServeAsync);
    }

    public string BaseAddress { get; }

    // A port found free can be taken by a test running beside this one before the listener binds
    // it, so a taken port means trying another.
    private static (HttpListener Listener, string BaseAddress) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var address = $"http://127.0.0.1:{FreePort()}/promo/";
            var candidate = new HttpListener();
            candidate.Prefixes.Add(address);
            try
            {
                candidate.Start();
                return (candidate, address);
            }
            catch (HttpListenerException) when (attempt < PortAttempts)
            {
                candidate.Close();
            }
        }
    }

    public IReadOnlyList<string> RequestedPaths => [.. requested];

    public int RequestsFor(string resource) => requested.Count(path => path == resource);

    public void Serve(string resource, ServedResource response) => resources[resource] = response;

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopping the listener ends the accept loop with an exception; that is the shutdown.
        }
        stop.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var resource = context.Request.Url!.AbsolutePath["/promo/".Length..];
        requested.Enqueue(resource);
        using var response = context.Response;
        try
        {
            if (!resources.TryGetValue(resource, out var served))
            {
                response.StatusCode = 404;
                return;
            }
            await Task.Delay(served.Delay, stop.Token);
            response.StatusCode = served.Status;
            if (served.Location is { } location)
            {
                response.Headers["Location"] = location;
            }
            response.SendChunked = served.Chunked;
            if (!served.Chunked)
            {
                response.ContentLength64 = served.Body.Length;
            }
            await response.OutputStream.WriteAsync(served.Body, stop.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up or the server is stopping; either way nobody is waiting for this answer.
        }
    }
}
