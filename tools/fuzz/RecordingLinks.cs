// Writes down the links the game asks to open instead of opening them.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Fuzz;

public sealed class RecordingLinks : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
