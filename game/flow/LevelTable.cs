// The levels of the game as the flow sees them: how many there are, and each one's rules. The
// world's one table is registered when the game is installed; every count, range and first-run
// default is read from it, so a level added to the table needs no other number changed.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class LevelTable
{
    private readonly LevelRules[] levels;

    /// <summary>A table of <paramref name="levels"/>, which must be numbered 1, 2, 3 ... in order.</summary>
    public LevelTable(IEnumerable<LevelRules> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        this.levels = [.. levels];
        if (this.levels.Length == 0)
        {
            throw new ArgumentException("A game needs at least one level.", nameof(levels));
        }

        for (var i = 0; i < this.levels.Length; i++)
        {
            if (this.levels[i].Number != i + 1)
            {
                throw new ArgumentException($"Row {i + 1} of the level table is numbered {this.levels[i].Number}: levels are numbered 1 to {this.levels.Length} in order.", nameof(levels));
            }
        }
    }

    public int Count => levels.Length;

    public IReadOnlyList<LevelRules> Levels => levels;

    /// <summary>Whether <paramref name="number"/> names a level of the table.</summary>
    public bool Contains(int number) => number >= 1 && number <= levels.Length;

    public LevelRules For(int number) => Contains(number)
        ? levels[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), number, $"Levels are numbered 1 to {levels.Length}.");

    /// <summary>The table the game was installed with in <paramref name="world"/>.</summary>
    public static LevelTable Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Services.Get<LevelTable>();
    }
}
