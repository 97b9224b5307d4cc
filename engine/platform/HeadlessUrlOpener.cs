// Headless runs have no browser: the address that would have been opened goes to
// the engine trace, so a script or a bot pressing a link button starts no program.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Platform;

public sealed class HeadlessUrlOpener : IUrlOpener
{
    private readonly DebugLog trace;

    public HeadlessUrlOpener(DebugLog trace)
    {
        this.trace = trace ?? throw new ArgumentNullException(nameof(trace), "Pass the world's trace log.");
    }

    public void Open(string url) => trace.Write($"link not opened in a headless run: {url}");
}
