// Small platform rules: package identifiers, the main-thread queue and the ping.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Checks three independent pieces of platform code: which package identifiers are well formed,
/// that work posted to a MainThreadQueue waits for RunPending, and when a NetworkPing becomes done.
/// The ping tests need MainThreadPump to drain their queue while they wait.
/// </summary>
public sealed class PlatformRulesTests
{
    /// <summary>
    /// The row ending in a newline guards against a pattern closed with $, which in .NET also
    /// matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("Game_2", true)]
    [InlineData("com.example.game\n", false)]
    [InlineData(" com.example.game", false)]
    [InlineData("com..example", false)]
    [InlineData(".com.example", false)]
    [InlineData("com.example.", false)]
    [InlineData("com.example&id=evil", false)]
    [InlineData("com/example", false)]
    [InlineData("cöm.example", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void PackageIdentifierIsPlainDottedSegments(string? candidate, bool wellFormed) =>
        Assert.Equal(wellFormed, PackageIdentifier.IsWellFormed(candidate));

    [Fact]
    public void PackageIdentifierHasALengthCap() =>
        Assert.False(PackageIdentifier.IsWellFormed(new string('a', PackageIdentifier.MaxLength + 1)));

    [Fact]
    public async Task QueuedWorkRunsOnlyWhenTheMainThreadDrainsIt()
    {
        var queue = new MainThreadQueue();
        var ranOn = -1;
        // The await makes sure the post has happened, from a pool thread. No further await
        // separates RunPending from the comparison of thread ids, so both happen on the same
        // thread.
        await Task.Run(() => queue.Post(() => ranOn = Environment.CurrentManagedThreadId));

        Assert.Equal(-1, ranOn);
        Assert.Equal(1, queue.RunPending());
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void PingToTheLoopbackAddressBecomesDoneOnTheMainThread()
    {
        var queue = new MainThreadQueue();
        var ping = new NetworkPing(queue, TimeSpan.FromSeconds(2)).Start("127.0.0.1");

        Assert.True(MainThreadPump.RunUntil(queue, () => ping.IsDone, TimeSpan.FromSeconds(5)));
    }

    [Theory]
    [InlineData("localhost")]
    [InlineData("127.0.0.1; rm -rf /")]
    public void PingToSomethingOtherThanAnIpAddressIsNeverDone(string address)
    {
        var queue = new MainThreadQueue();
        // The ping's own limit of 200 ms ends well within the 500 ms of pumping, so the test also
        // covers what happens after the ping has timed out.
        var ping = new NetworkPing(queue, TimeSpan.FromMilliseconds(200)).Start(address);

        Assert.False(MainThreadPump.RunUntil(queue, () => ping.IsDone, TimeSpan.FromMilliseconds(500)));
    }
}
