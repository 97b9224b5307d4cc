// A plain-line log fanned out to sinks. The game's debug log carries only the game's own lines;
// the engine's trace is a second instance.
namespace FamilyErrands.Engine.Logging;

public sealed class DebugLog
{
    private readonly List<ILogSink> sinks = [];

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        sinks.Add(sink);
    }

    public void Write(string line)
    {
        foreach (var sink in sinks)
        {
            sink.Write(line);
        }
    }
}
