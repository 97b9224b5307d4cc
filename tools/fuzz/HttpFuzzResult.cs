// What the HTTP fuzz saw.
namespace FamilyErrands.Fuzz;

public sealed class HttpFuzzResult
{
    public int Cases { get; set; }

    public int Requests { get; set; }

    public int Succeeded { get; set; }

    public int Failed { get; set; }

    public int IconsShown { get; set; }

    public int LinksOpened { get; set; }

    public int Crashes { get; set; }

    /// <summary>Requests still running well past the fetcher's timeout.</summary>
    public int Hangs { get; set; }

    /// <summary>Store links opened for an id that is not a package identifier.</summary>
    public int MalformedLinks { get; set; }

    /// <summary>Connections that reached a port only a refused redirect pointed at.</summary>
    public int ConnectionsElsewhere { get; set; }

    public bool Passed => Crashes == 0 && Hangs == 0 && MalformedLinks == 0 && ConnectionsElsewhere == 0;

    public string Summary() =>
        $"http: {Cases} promotion runs, {Requests} requests ({Succeeded} succeeded, {Failed} failed with a reason), {IconsShown} icons shown, {LinksOpened} links opened; "
        + $"{Crashes} crashes, {Hangs} hangs past the timeout, {MalformedLinks} links opened for malformed ids, {ConnectionsElsewhere} connections to refused redirect targets";
}
