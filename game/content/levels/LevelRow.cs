// One row of the level table: the rules the shared components ask about, the words the player
// reads (the title over the story, its pages, the line under the countdown: one, or two for a level
// with a pick-up, before it and after) and the builder that fills the level's root.
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public sealed record LevelRow(
    LevelRules Rules,
    string Title,
    IReadOnlyList<string> StoryPages,
    IReadOnlyList<string> ObjectiveLines,
    Action<LevelContext> Build)
{
    public int Number => Rules.Number;
}
