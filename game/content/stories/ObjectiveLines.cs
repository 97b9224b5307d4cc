// What the player is to do now in each of the game's levels, in the story's words, for the line
// under the countdown (the table of levels reads them from here): one line
// for a level played in one go, and for a level with a pick-up the line until the item is in hand
// and the line after it. Each stays short enough for two lines of the narrowest window.
namespace FamilyErrands.Game.Content.Stories;

public static class ObjectiveLines
{
    private static readonly string[][] Levels =
    [
        ["Walk to the children's room and wake them up"],
        ["Carry the bowls to the kitchen table", "Walk the children to the bus stop"],
        ["Knock the thief down by walking into him, or reach the shed"],
        ["Carry the dog food out to the kennel"],
        ["Fetch the plant from the shed", "Set the plant by the living-room window"],
        ["Take the book to the study. Don't let the camera see you!"],
        ["Take the lunch box to the desk, or let 4 paper balls hit the teacher"],
        ["Fetch the toolbox from the garage", "Take it to Dad's car across the street. Touch no one!"],
        ["Pick up the basket at the corner shop", "Bring the basket home to the living room"],
        ["Fetch the snacks from the corner shop", "Bring the snacks to the living room"],
    ];

    /// <summary>The lines of level <paramref name="level"/> (one of the game's own): the first, then the one after its pick-up.</summary>
    public static string[] For(int level) => level >= 1 && level <= Levels.Length
        ? [.. Levels[level - 1]]
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"Objectives exist for levels 1 to {Levels.Length}.");
}
