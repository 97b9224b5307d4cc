// How much of the game the bot plays.
namespace FamilyErrands.Game.Autoplay;

public enum AutoplayRun
{
    /// <summary>The level the game is on, then it reports and stops on the result screen.</summary>
    CurrentLevel,

    /// <summary>From the entry screen through the menu and the level select, every level from the current one to the last, then back to the level select to show the stars.</summary>
    WholeGame,
}
