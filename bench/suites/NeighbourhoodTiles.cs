// The benches' test neighbourhood, 84 x 60 units, tiled over 1, 2 or 4 times its area: tiles in a
// row of two, then a second row (1 is 1 x 1, 2 is 2 x 1, 4 is 2 x 2), centred on the origin.
using System.Numerics;

namespace FamilyErrands.Bench.Suites;

internal static class NeighbourhoodTiles
{
    public const float Width = 84f;
    public const float Depth = 60f;

    public static (int Columns, int Rows) Layout(int tiles) => (Math.Min(tiles, 2), (tiles + 1) / 2);

    /// <summary>Where tile <paramref name="tile"/> of <paramref name="tiles"/> is centred.</summary>
    public static Vector3 Offset(int tile, int tiles)
    {
        var (columns, rows) = Layout(tiles);
        return new Vector3(((tile % 2) - ((columns - 1) * 0.5f)) * Width, 0f, ((tile / 2) - ((rows - 1) * 0.5f)) * Depth);
    }
}
