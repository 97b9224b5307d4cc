// Writes each line to standard output, optionally behind a prefix.
namespace FamilyErrands.Engine.Logging;

public sealed class ConsoleLogSink(string prefix = "") : ILogSink
{
    public void Write(string line) => Console.Out.WriteLine(prefix + line);
}
