// Draws the hostile server's answers: ids and icons a promotion server could send, good, odd and
// malicious, and broken HTTP of every kind a careless or hostile server produces. Redirects to
// other schemes point at a bystander port that nothing should ever connect to.
using System.Text;
using FamilyErrands.Tests.Services;

namespace FamilyErrands.Fuzz;

/// <summary>
/// Makes one random server answer for each call to Id or Icon. Ok and Redirect go through Answer,
/// which puts a status line and headers before the body; BrokenHttp writes its own bytes or gives
/// Answer misleading headers. The choices come from the one Random handed in, so a seed repeats its
/// answers only if the calls come in the same order, and an added case or draw shifts what follows.
/// Nothing is sent here: the caller gets the bytes with the Drip and Stall flags.
/// </summary>
public sealed class HostileAnswers(Random random, int bystanderPort, string ownId)
{
    private const string OtherId = "com.example.othergame";
    /// <summary>
    /// Both pictures are built on first use and shared by all instances, so their arrays must not
    /// be changed in place.
    /// </summary>
    private static readonly Lazy<byte[]> Bomb = new(() => TestPng.Bomb(256, 256, 256L * 1024 * 1024));
    private static readonly Lazy<byte[]> RealIcon = new(() => TestPng.Solid(256, 256, 200, 120, 40));

    /// <summary>An answer for an id resource; <paramref name="okPath"/> serves a good id for redirects that stay on the server.</summary>
    public HostileAnswer Id(string okPath) => random.Next(14) switch
    {
        0 => Ok(OtherId),
        1 => Ok(Spaces() + OtherId + Spaces()),
        2 => Ok(random.Next(2) == 0 ? ownId : ownId + "\n"),
        3 => Ok(OtherId + Pick("\n", "\r\nError .. forged", "\u001b[2J", "<==\nFound ... ==>x", "\u0000", "\u2028", "/../x", " rm -rf", "&id=y")),
        4 => Ok(RandomBytes(random.Next(0, 200))),
        5 => Ok([.. Encoding.ASCII.GetBytes("com.example."), 0xFF, 0xFE, 0xC0, 0x80]),
        6 => Ok(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("a.", random.Next(2) == 0 ? 5_000 : 40_000)))),
        7 => Ok(""),
        8 => Answer(Pick("404 Not Found", "500 Oops\u001b[31m", "418 I'm a teapot", "204 No Content", "999 What", "200 OK\r\nX-Forged: \u0001"), []),
        9 => Redirect(HostileLocation()),
        10 => Redirect(random.Next(2) == 0 ? "./" + Path.GetFileName(okPath) : okPath),
        _ => BrokenHttp(Encoding.ASCII.GetBytes(OtherId)),
    };

    /// <summary>
    /// The numbers 8 and 9 have no case of their own and go to BrokenHttp, so that is two draws in
    /// ten, as many as the real icon gets. The cut-off icon keeps at least 8 bytes, the length of
    /// the PNG signature.
    /// </summary>
    public HostileAnswer Icon() => random.Next(10) switch
    {
        0 or 1 => Ok(RealIcon.Value),
        2 => Ok(Bomb.Value),
        3 => Ok(Flipped(RealIcon.Value)),
        4 => Ok(TestPng.HeaderOnly(random.Next(2) == 0 ? 50_000 : 0, 256)),
        5 => Ok(RealIcon.Value[..random.Next(8, RealIcon.Value.Length)]),
        6 => Ok(RandomBytes(random.Next(0, 4000))),
        7 => Redirect(HostileLocation()),
        _ => BrokenHttp(RealIcon.Value),
    };

    /// <summary>
    /// Encoding comes first so that Content-Length counts bytes: the character U+2028 adds 3 to it,
    /// not 1.
    /// </summary>
    private static HostileAnswer Ok(string body) => Ok(Encoding.UTF8.GetBytes(body));

    private static HostileAnswer Ok(byte[] body) => Answer("200 OK", body);

    /// <summary>
    /// The extra headers go in as they are, so a non-empty value must end with its own \r\n. They
    /// stand before the true Content-Length, which is how the -5 case sends two lengths that
    /// disagree.
    /// </summary>
    private static HostileAnswer Answer(string status, byte[] body, string headers = "") =>
        new([.. Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\n{headers}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body]);

    private static HostileAnswer Redirect(string location) => Answer("302 Found", [], $"Location: {location}\r\n");

    /// <summary>
    /// Case 2 promises 1000 bytes more than it sends, so a client that goes by the length is left
    /// waiting for the rest. The last arm takes only the number 11.
    /// </summary>
    private HostileAnswer BrokenHttp(byte[] body) => random.Next(12) switch
    {
        0 => new(RandomBytes(random.Next(1, 300))),
        1 => new(Encoding.ASCII.GetBytes("HTTP/1.1 200\r\n")),
        2 => new([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length + 1000}\r\n\r\n"), .. body]),
        3 => new([.. Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n"), .. body]),
        4 => Answer("200 OK", body, "X-Big: " + new string('x', 100_000) + "\r\n"),
        5 => new(Encoding.ASCII.GetBytes("HTTP/1.1 100 Continue\r\n\r\n")),
        6 => Answer("200 OK", body, "Content-Length: -5\r\n"),
        7 => new([.. Encoding.ASCII.GetBytes("HTTP/9.9 200 OK\r\n\r\n"), .. body]),
        8 => Answer("200 OK", body, "Content-Encoding: gzip\r\n"),
        9 => new(Ok(body).Bytes, Drip: true),
        10 => new([], Stall: true),
        _ => Answer("200 OK", body, "X-Nul: \0\u001b]0;title\u0007\r\n"),
    };

    private string HostileLocation() => Pick(
        "file:///etc/passwd",
        "javascript:alert(1)",
        "data:text/plain,com.example.evil",
        $"ftp://127.0.0.1:{bystanderPort}/id.txt",
        $"gopher://127.0.0.1:{bystanderPort}/",
        $"ws://127.0.0.1:{bystanderPort}/",
        "http://[::1",
        "",
        "http://",
        "\u0001\u0002",
        "market://details?id=com.example.evil");

    /// <summary>
    /// The upper bound is left out, so this gives 0 to 3 pieces, where \r\n counts as one.
    /// </summary>
    private string Spaces() => string.Concat(Enumerable.Range(0, random.Next(0, 4)).Select(_ => Pick(" ", "\t", "\r", "\n", "\r\n")));

    /// <summary>
    /// Needs at least one choice, as an empty list has no index 0 to read.
    /// </summary>
    private string Pick(params string[] choices) => choices[random.Next(choices.Length)];

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private byte[] Flipped(byte[] png)
    {
        // Working on a clone keeps the shared RealIcon whole for later answers.
        var copy = (byte[])png.Clone();
        // Makes 1 to 19 flips of one bit each; two that hit the same bit cancel out.
        for (var i = random.Next(1, 20); i > 0; i--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }
}
