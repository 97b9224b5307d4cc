// Desktop link handling: store links mapped to the web store, web pages passed as one
// process argument, everything else refused with one log line.
using System.Diagnostics;
using FamilyErrands.Desktop.Platform;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Drives DesktopUrlOpener with fakes for its two outlets, so no process starts: log lines go to
/// one list and launch requests to another. Opener() wires both, and each test then checks which
/// list was filled. An accepted address gives one launch and no log line; a refused one gives the
/// reverse.
/// </summary>
public sealed class UrlOpeningTests
{
    private const string StoreWeb = "https://store.example.com/store/apps/details?id=";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so both lists start empty and
    /// Assert.Single counts one call to Open.
    /// </summary>
    private readonly List<string> log = [];
    private readonly List<ProcessStartInfo> launched = [];

    [Theory]
    [InlineData("market://details?id=com.example.game", StoreWeb + "com.example.game")]
    [InlineData("https://example.com/2018/11/privacy-policy.html", "https://example.com/2018/11/privacy-policy.html")]
    [InlineData("http://example.com/a b;$(reboot)'\"", "http://example.com/a%20b;$(reboot)'%22")]
    public void OpensTheWebAddressAsOneArgumentOfTheSystemOpener(string url, string expected)
    {
        Opener().Open(url);

        var start = Assert.Single(launched);
        Assert.Equal(DesktopUrlOpener.SystemOpener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Comparing the whole list pins the count as well as the text: in the third row the space
        // becomes %20 and the double quote %22, while ;$(reboot)' stays inside the one argument.
        Assert.Equal([expected], start.ArgumentList);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("market://details?id=com.example.game\n", "malformed package identifier")]
    [InlineData("market://details?id=x&y=z", "malformed package identifier")]
    [InlineData("market://search?q=games", "scheme \"market\"")]
    [InlineData("file:///etc/passwd", "scheme \"file\"")]
    [InlineData("javascript:alert(1)", "scheme \"javascript\"")]
    [InlineData("relative/page.html", "not an absolute address")]
    public void RefusesEverythingElseWithOneLogLine(string url, string reason)
    {
        Opener().Open(url);

        Assert.Empty(launched);
        Assert.Contains(reason, Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingSystemOpenerIsLoggedNotThrown()
    {
        var opener = new DesktopUrlOpener(StoreWeb, log.Add, _ => throw new System.ComponentModel.Win32Exception(2));

        opener.Open("https://example.com/");

        Assert.Contains("could not be started", Assert.Single(log), StringComparison.Ordinal);
    }

    private DesktopUrlOpener Opener() => new(StoreWeb, log.Add, launched.Add);
}
