// The console is a side output like the log files: what the game prints there (a refused option,
// a progress file kept aside, the bot's lines) helps a person watching, and nothing the game needs
// depends on it. A console that cannot be written (redirected to a full disk, a closed pipe) is
// dropped from then on, instead of its failure ending the run or being blamed on whatever was
// being done when the line was printed.
using System.Text;

namespace FamilyErrands.Engine.Logging;

public sealed class BestEffortConsole : TextWriter
{
    private readonly TextWriter inner;
    private bool broken;

    private BestEffortConsole(TextWriter inner) => this.inner = inner;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>Puts standard output and standard error behind writers that drop what cannot be written.</summary>
    public static void Install()
    {
        Console.SetOut(Over(Console.Out));
        Console.SetError(Over(Console.Error));
    }

    /// <summary><paramref name="inner"/>, kept safe for several threads, whose failed writes are dropped.</summary>
    public static TextWriter Over(TextWriter inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        return Synchronized(new BestEffortConsole(inner));
    }

    // The writes are static lambdas over their arguments, so a line costs no allocation.
    public override void Write(char value) => Try(static (to, c) => to.Write(c), value);

    public override void Write(char[] buffer, int index, int count) =>
        Try(static (to, part) => to.Write(part.buffer, part.index, part.count), (buffer, index, count));

    public override void Write(string? value) => Try(static (to, text) => to.Write(text), value);

    public override void WriteLine(string? value) => Try(static (to, text) => to.WriteLine(text), value);

    public override void Flush() => Try(static (to, _) => to.Flush(), 0);

    private void Try<T>(Action<TextWriter, T> write, T argument)
    {
        if (broken)
        {
            return;
        }

        try
        {
            write(inner, argument);
        }
        catch (IOException)
        {
            broken = true;
        }
    }
}
