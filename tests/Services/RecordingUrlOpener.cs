// Keeps the addresses the game asked to open, in order.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
