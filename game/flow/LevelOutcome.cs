// How a level has ended, if it has. A level completes or fails once: whichever outcome comes
// first stands, and nothing later turns a win into a loss or a loss into a win.
namespace FamilyErrands.Game.Flow;

public enum LevelOutcome
{
    Open,
    Completed,
    Failed,
}
