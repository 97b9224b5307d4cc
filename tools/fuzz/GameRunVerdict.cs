// What a run of the game through a hostile input comes to.
namespace FamilyErrands.Fuzz;

public enum GameRunVerdict
{
    /// <summary>The game ran and ended normally, saying no more than it may.</summary>
    Played,

    /// <summary>The game refused the input: exit code 2 and one line naming the option.</summary>
    Refused,

    Crash,
    Hang,
    OverMemory,

    /// <summary>It ended, but broke a promise: several lines, an unnamed option, raw control characters, lost progress.</summary>
    Broken,
}
