// The game's own table of levels as the tests read it: how many, their numbers, their first-run times.
using FamilyErrands.Game.Content.Levels;

namespace FamilyErrands.Tests.Support;

public static class GameLevels
{
    public static int Count => LevelContent.Levels.Count;

    public static IEnumerable<int> Numbers => LevelContent.Levels.Select(row => row.Number);

    /// <summary>Every level's number, as a theory's cases.</summary>
    public static TheoryData<int> Every() => new(Numbers);

    public static float FirstRunSeconds(int level) => LevelContent.Levels[level - 1].Rules.AllowedSeconds;
}
