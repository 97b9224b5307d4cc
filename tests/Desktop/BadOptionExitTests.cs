// The real executable given a bad option: one line naming the option and exit code 2, never a
// crash nor a second line; and a headless run asked for screenshots says in one line that it takes none.
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Starts the desktop program as a separate process through DesktopProcess.Run and judges it by
/// exit code, standard output and error text. Each BadOptions row supplies the name the message
/// must begin with and the arguments to pass, with "{folder}" replaced in both by this instance's
/// temporary directory. xUnit creates a new instance for each case, so cases do not share files,
/// and Dispose removes the directory afterwards. The last test covers the opposite outcome: an
/// option that is ignored with a notice while the run succeeds.
/// </summary>
public sealed class BadOptionExitTests : IDisposable
{
    /// <summary>
    /// Only a path at this point; nothing is created on disk until a test or the program it starts
    /// does so.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-options-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the directory is missing, which would fail a case that
        // never got as far as creating it.
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    // Every option with every kind of bad value: the name the line must give, then the arguments
    // ("{folder}" is a folder of the test's own, which holds files whose text would clear a
    // terminal). A run without its own --data-dir gets one there.
    public static TheoryData<string, string[]> BadOptions => new()
    {
        { "--data-dir", ["--data-dir", ""] },
        { "--data-dir", ["--data-dir", "   "] },
        { "--data-dir", ["--data-dir", "/proc/x"] },
        { "--data-dir", ["--data-dir"] },
        { "--fixed-dt", ["--fixed-dt", "0,1"] },
        { "--fixed-dt", ["--fixed-dt", "fast"] },
        { "--fixed-dt", ["--fixed-dt", "1e-45"] },
        { "--fixed-dt", ["--fixed-dt", "2"] },
        { "--fixed-dt", ["--fixed-dt", "NaN"] },
        { "--fixed-dt", ["--fixed-dt"] },
        { "--frames", ["--frames", "1,000"] },
        { "--frames", ["--frames", "abc"] },
        { "--frames", ["--frames", "0"] },
        { "--frames", ["--frames", "2147483648"] },
        { "--frames", ["--frames", "2", "--frames", "3"] },
        { "--seconds", ["--seconds", "0,5"] },
        { "--seconds", ["--seconds", "1,000"] },
        { "--seconds", ["--seconds", "Infinity"] },
        { "--seconds", ["--seconds", "-1"] },
        { "--seconds", ["--seconds"] },
        { "--script", ["--script", ""] },
        { "--script", ["--script", " "] },
        { "--script", ["--script", "{folder}"] },
        { "--script", ["--script", "{folder}/missing.txt"] },
        { "--record", ["--record", ""] },
        { "--record", ["--record", " "] },
        { "--record", ["--record", "{folder}"] },
        { "--record", ["--record", "/proc/x/y.script"] },
        { "--log", ["--log", ""] },
        { "--log", ["--log", "{folder}"] },
        { "--log", ["--log", "/proc/x/y.log"] },
        { "--trace", ["--trace", "\t"] },
        { "--trace", ["--trace", "/proc/x/y.trace"] },
        { "--config", ["--config", ""] },
        { "--config", ["--config", "{folder}/missing.json"] },
        { "--config", ["--config", "{folder}"] },
        { "--config", ["--config", "{folder}/hostile.json"] },
        { "--script", ["--script", "{folder}/hostile.script"] },
        { "--level", ["--level", "0"] },
        { "--level", ["--level", "11"] },
        { "--level", ["--level", "one"] },
        { "--level", ["--level", "1,5"] },
        { "--seed", ["--seed", "x"] },
        { "--seed", ["--seed", "1,5"] },
        { "--seed", ["--seed", "99999999999"] },
        { "--width", ["--width", "10"] },
        { "--width", ["--width", "1,280"] },
        { "--height", ["--height", "100000"] },
        { "--height", ["--height", "720.5"] },
        { "--graphics", ["--graphics", "ultra"] },
        { "--graphics", ["--graphics", ""] },
        { "--graphics", ["--graphics", "high\n--frames 1"] },
        { "--graphics", ["--graphics"] },
        { "--screenshot-at", ["--screenshot-at", "5"] },
        { "--screenshot-at", ["--screenshot-at", "x:a.png"] },
        { "--screenshot-at", ["--screenshot-at", "0:a.png"] },
        { "--screenshot-at", ["--screenshot-at", "5: "] },
        { "--bogus", ["--bogus"] },
        { "-x", ["-x"] },
        { "stray", ["stray"] },
        { "--autoplay", ["--autoplay", "yes"] },
        { "@{folder}/more.txt", ["@{folder}/more.txt"] },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void ABadOptionEndsWithCode2AndAMessageNamingIt(string named, string[] badArguments)
    {
        Directory.CreateDirectory(directory);
        // Both files are written for every row, though only two rows name them. Each holds a raw
        // escape character, so a message that quoted the text unchanged would fail the control
        // character check below.
        File.WriteAllText(Path.Combine(directory, "hostile.script"), "0 release\n1 \u001B[2Jjump\n");
        File.WriteAllText(Path.Combine(directory, "hostile.json"), "{\"adsEnabled\": \u001B[2J}");
        // The frame limit makes a run that wrongly accepts the bad option end by itself. It also
        // means that the --frames rows pass that option more than once.
        var arguments = new List<string> { "--headless", "--frames", "2" };
        arguments.AddRange(badArguments.Select(a => a.Replace("{folder}", directory, StringComparison.Ordinal)));
        // Rows about --data-dir must keep their own value or lack of one. For a row such as a bare
        // --fixed-dt, the --data-dir added here is what follows it, so the parser meets another
        // option's name where the value belongs.
        if (!badArguments.Contains("--data-dir"))
        {
            arguments.AddRange(["--data-dir", Path.Combine(directory, "data")]);
        }

        var (exitCode, output, errors) = DesktopProcess.Run([.. arguments]);

        Assert.Equal(Program.BadOptionsExitCode, exitCode);
        Assert.Equal("", output);
        // Removing empty entries drops the piece after the final line break, and Assert.Single
        // then returns the only line or fails. Where the line break is \n, the value
        // "high\n--frames 1" echoed raw would count as two.
        var line = Assert.Single(errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The row for "@{folder}/more.txt" has the placeholder in its expected name too.
        var name = named.Replace("{folder}", directory, StringComparison.Ordinal);
        // The name may stand bare or in single quotes, as --level or 'stray'. The line doubles as
        // the failure message, so a failing case shows what was printed.
        Assert.True(line.StartsWith(name, StringComparison.Ordinal) || line.StartsWith($"'{name}'", StringComparison.Ordinal), line);
        Assert.DoesNotContain(line, char.IsControl);
        // .NET stack trace lines begin this way, so this catches an exception dumped to the error
        // stream.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRunSaysItTakesNoScreenshots()
    {
        var (exitCode, _, errors) = DesktopProcess.Run("--headless", "--frames", "2", "--screenshot-at", "1:shot.png", "--data-dir", directory);

        Assert.Equal(0, exitCode);
        // An exact match after trimming, so any further error output fails the test as well.
        Assert.Equal("--screenshot-at is ignored in a headless run: there is no window to capture.", errors.Trim());
        Assert.False(File.Exists("shot.png"));
    }
}
