// The rows of the level table a world was installed with, for the scenes that show a level's words
// and build its content; the flow reads the same levels' rules from its LevelTable.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public sealed class LevelBook
{
    private readonly LevelRow[] rows;

    private LevelBook(LevelRow[] rows) => this.rows = rows;

    public IReadOnlyList<LevelRow> Rows => rows;

    public LevelRow For(int number) => number >= 1 && number <= rows.Length
        ? rows[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), number, $"Levels are numbered 1 to {rows.Length}.");

    /// <summary>Makes <paramref name="rows"/> the world's levels, for the flow (a <see cref="LevelTable"/>) and the scenes alike.</summary>
    public static void Install(World world, IEnumerable<LevelRow> rows)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(rows);
        LevelRow[] copied = [.. rows];
        foreach (var row in copied)
        {
            ArgumentNullException.ThrowIfNull(row, nameof(rows));
            if (row.StoryPages.Count == 0 || row.ObjectiveLines.Count == 0)
            {
                throw new ArgumentException($"Level {row.Number} \"{row.Title}\" needs at least one story page and one objective line.", nameof(rows));
            }
        }

        world.Services.Register(new LevelTable(copied.Select(row => row.Rules)));
        world.Services.Register(new LevelBook(copied));
    }

    public static LevelBook Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Services.Get<LevelBook>();
    }
}
