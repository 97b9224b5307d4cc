// Where log lines go: the console, a file, or memory for tests.
namespace FamilyErrands.Engine.Logging;

public interface ILogSink
{
    void Write(string line);
}
