// Keeps every line in memory, for tests and the on-screen overlay.
namespace FamilyErrands.Engine.Logging;

public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line) => lines.Add(line);
}
