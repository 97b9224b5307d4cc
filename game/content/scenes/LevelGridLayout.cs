// Where the level select puts button number N of a table of any size: rows of at most five, the
// levels spread evenly over them (eleven make rows of four, four and three), each button in the
// middle of its cell. The grid's natural size follows, and the screen shrinks it to the room
// between the title and the advert banner.
using System.Numerics;

namespace FamilyErrands.Game.Content.Scenes;

public readonly record struct LevelGridLayout(int Columns, int Rows)
{
    public const int MostColumns = 5;

    public static LevelGridLayout For(int levelCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelCount, 1);
        var rows = (levelCount + MostColumns - 1) / MostColumns;
        return new LevelGridLayout((levelCount + rows - 1) / rows, rows);
    }

    /// <summary>The centre of level <paramref name="level"/>'s cell, as a fraction of the grid each way (0, 0 at the top left).</summary>
    public Vector2 Cell(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var index = level - 1;
        return new Vector2(((index % Columns) + 0.5f) / Columns, ((index / Columns) + 0.5f) / Rows);
    }
}
