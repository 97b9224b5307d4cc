// The game's real HTTP client with every request it starts written down, so the fuzz knows when
// a promotion run is over and whether any request outlived its timeout.
using System.Diagnostics;
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Fuzz;

public sealed class CountingHttpClient(IHttpClient inner) : IHttpClient
{
    private readonly List<(HttpRequest Request, Stopwatch Age)> started = [];

    public IReadOnlyList<HttpRequest> Started => [.. started.Select(entry => entry.Request)];

    public bool AllDone => started.All(entry => entry.Request.IsDone);

    public TimeSpan OldestRunning => started.Where(entry => !entry.Request.IsDone).Select(entry => entry.Age.Elapsed).DefaultIfEmpty().Max();

    public HttpRequest GetText(string address) => Record(inner.GetText(address));

    public HttpRequest GetPicture(string address) => Record(inner.GetPicture(address));

    private HttpRequest Record(HttpRequest request)
    {
        started.Add((request, Stopwatch.StartNew()));
        return request;
    }
}
