// The fuzz's judge of a game run: what passes as a refusal or a run that plays, and what fails CI.
using FamilyErrands.Fuzz;

namespace FamilyErrands.Tests.Fuzz;

/// <summary>
/// Runs hand-made GameRun records through GameRunJudge.Judge and compares the verdict alone,
/// dropping the second value it returns. Each row pairs an exit code and error text, or a timeout
/// or memory flag, with the verdict expected.
/// </summary>
public sealed class GameRunJudgeTests
{
    /// <summary>
    /// The rows work in near pairs. Exit 2 with one line naming an option is Refused, but a second
    /// line, no option name or a raw escape character makes it Broken. A stack trace turns exit 2
    /// into Crash.
    /// </summary>
    public static TheoryData<GameRun, GameRunVerdict> Runs => new()
    {
        { Exited(2, "--script: script line 2: unknown action '\\u001B[2J'"), GameRunVerdict.Refused },
        { Exited(0, ""), GameRunVerdict.Played },
        { Exited(0, "--log: stopped writing /dev/full: No space left on device"), GameRunVerdict.Played },
        { Exited(0, "/dev/full is full; the log stops here"), GameRunVerdict.Played },
        { Exited(2, "--script: a\n--script: b"), GameRunVerdict.Broken },
        { Exited(2, "Script file x cannot be read"), GameRunVerdict.Broken },
        { Exited(2, ""), GameRunVerdict.Broken },
        { Exited(2, "--script: unknown action '\u001B[2J'"), GameRunVerdict.Broken },
        { Exited(0, "--log: stopped\n--log: stopped again"), GameRunVerdict.Broken },
        { Exited(0, "something went wrong"), GameRunVerdict.Broken },
        { Exited(134, "Unhandled exception. System.IO.IOException: No space left on device"), GameRunVerdict.Crash },
        { Exited(2, "--log: failed\n   at FamilyErrands.Engine.Logging.FileLogSink.Write()"), GameRunVerdict.Crash },
        { Exited(1, ""), GameRunVerdict.Crash },
        { new GameRun(137, "", "", 10, TimedOut: true, OverMemory: false), GameRunVerdict.Hang },
        { new GameRun(137, "", "", 160L << 20, TimedOut: false, OverMemory: true), GameRunVerdict.OverMemory },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunIsJudgedByWhatItsUserSees(GameRun run, GameRunVerdict expected)
    {
        // "/dev/full" is only in the second list, yet a line naming it passes after exit 0.
        var (verdict, _) = GameRunJudge.Judge(run, ["--script", "--log"], ["--script", "--log", "/dev/full"], linesAllowed: 1);

        Assert.Equal(expected, verdict);
    }

    /// <summary>
    /// Neither flag is set, so code and errors alone decide.
    /// </summary>
    private static GameRun Exited(int code, string errors) => new(code, "", errors, 50L << 20, TimedOut: false, OverMemory: false);
}
