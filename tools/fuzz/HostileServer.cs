// A raw TCP server on 127.0.0.1 that answers each path with whatever bytes it was given, valid
// HTTP or not. Paths it was not given get a plain 404.
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FamilyErrands.Fuzz;

/// <summary>
/// Serves prepared byte sequences over loopback, so a client under test meets them through a real
/// socket. The constructor starts listening and launches the accept loop; each accepted connection
/// then gets its own task, which reads one request, looks up its path and stalls, drips or writes
/// the answer before closing. The answer table is shared between the caller's thread and those
/// tasks, hence the concurrent dictionary. Disposal cancels the one token that the accept, the
/// reads, the writes and the drip delay observe.
/// </summary>
public sealed class HostileServer : IDisposable
{
    private static readonly byte[] NotFound = Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, HostileAnswer> answers = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;

    public HostileServer()
    {
        // Port 0 asks the system for a free port, so the real number exists only after Start;
        // reading it earlier would give 0.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string Address(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Answer(string path, HostileAnswer answer) => answers[path] = answer;

    /// <summary>Drops the answers under <paramref name="folder"/>; later requests there get a 404.</summary>
    public void Forget(string folder)
    {
        // Keys is a snapshot, so entries can be removed inside the loop. The trailing slash in a
        // folder matters: "/c1/" leaves "/c10/ok.txt" alone, while "/c1" would drop it too.
        foreach (var path in answers.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal)))
        {
            answers.TryRemove(path, out _);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The accept loop ends with the listener; that is the shutdown.
        }

        // Only the accept loop was waited for. A connection task that asks for the token after
        // this gets an ObjectDisposedException, which AnswerAsync catches.
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled or dripping connection does not keep the next client
            // waiting.
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream);
                var answer = path is not null && answers.TryGetValue(path, out var found) ? found : new HostileAnswer(NotFound);
                if (answer.Stall)
                {
                    // Hold the line open and say nothing until the client gives up.
                    while (await stream.ReadAsync(new byte[256], stop.Token) > 0)
                    {
                    }

                    return;
                }

                if (!answer.Drip)
                {
                    await stream.WriteAsync(answer.Bytes, stop.Token);
                    return;
                }

                // One byte every 50 ms: a 60-byte answer takes about 3 seconds, which outlasts a
                // client timeout of 1 second although data keeps arriving.
                foreach (var value in answer.Bytes)
                {
                    await stream.WriteAsync(new[] { value }, stop.Token);
                    await Task.Delay(50, stop.Token);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client hung up or the server is stopping.
            }
        }
    }

    private async Task<string?> ReadRequestPathAsync(NetworkStream stream)
    {
        var request = new List<byte>();
        var buffer = new byte[1024];
        while (request.Count < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0)
            {
                return null;
            }

            request.AddRange(buffer.AsSpan(0, read));
            // The whole request is decoded again after each read, because the blank line that ends
            // the headers may be split across two reads.
            var text = Encoding.ASCII.GetString([.. request]);
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                // "GET /c0/ok.txt HTTP/1.1" splits into the method, the path and everything after
                // it; fewer than three parts yields null, which is answered with the 404.
                var parts = text.Split(' ', 3);
                return parts.Length == 3 ? parts[1] : null;
            }
        }

        return null;
    }
}
