// The small things that make a room look lived in: pillows, potted plants, windows, rows of books
// and goods. All of them are looks only (Decor), so they never change where anyone can walk.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class Furnishings
{
    // Widths and heights of the items in a row cycle through these, so a shelf never looks stamped.
    private static readonly float[] ItemWidths = [0.22f, 0.16f, 0.28f, 0.19f, 0.25f, 0.14f, 0.21f];
    private static readonly float[] ItemHeights = [0.3f, 0.24f, 0.34f, 0.2f, 0.28f, 0.32f];

    public static void Pillow(WorldPlan p, string name, float x, float z, float width, float bedTop, Color color) =>
        p.Box(name, x, z, width, 0.08f, 0.42f, color, BlockKind.Decor, bedTop);

    /// <summary>A terracotta pot with a round bush of leaves on top.</summary>
    public static void PottedPlant(WorldPlan p, string name, float x, float z, float size = 1f)
    {
        p.Add(Block.Standing(name + "Pot", x, z, new(0.36f * size, 0.36f * size, 0.36f * size), WorldColors.Pot, BlockKind.Decor, shape: BlockShape.Cylinder));
        p.Add(Block.Standing(name + "Leaves", x, z, new(0.6f * size, 0.6f * size, 0.6f * size), WorldColors.PlantLeaves, BlockKind.Decor, 0.3f * size, BlockShape.Sphere));
        p.Add(Block.Standing(name + "Top", x + (0.08f * size), z - (0.05f * size), new(0.36f * size, 0.36f * size, 0.36f * size), WorldColors.Leaves, BlockKind.Decor, 0.7f * size, BlockShape.Sphere));
    }

    /// <summary>A window in a waist-high wall along x at <paramref name="wallZ"/>: a white frame, a pane through the wall and a sill on each side.</summary>
    public static void WindowAlongX(WorldPlan p, string name, float x, float wallZ, float width = 1.2f)
    {
        var depth = WallThickness;
        p.Box(name + "Frame", x, wallZ, width, 0.62f, depth + 0.02f, WorldColors.WindowFrame, BlockKind.Decor, 0.46f);
        p.Box(name + "Pane", x, wallZ, width - 0.16f, 0.48f, depth + 0.04f, WorldColors.Glass, BlockKind.Decor, 0.53f);
        p.Box(name + "Bar", x, wallZ, 0.05f, 0.48f, depth + 0.05f, WorldColors.WindowFrame, BlockKind.Decor, 0.53f);
        p.Box(name + "Sill", x, wallZ, width + 0.12f, 0.05f, depth + 0.16f, WorldColors.WindowFrame, BlockKind.Decor, 0.42f);
    }

    /// <summary>The same window in a wall along z at <paramref name="wallX"/>.</summary>
    public static void WindowAlongZ(WorldPlan p, string name, float wallX, float z, float width = 1.2f)
    {
        var depth = WallThickness;
        p.Box(name + "Frame", wallX, z, depth + 0.02f, 0.62f, width, WorldColors.WindowFrame, BlockKind.Decor, 0.46f);
        p.Box(name + "Pane", wallX, z, depth + 0.04f, 0.48f, width - 0.16f, WorldColors.Glass, BlockKind.Decor, 0.53f);
        p.Box(name + "Bar", wallX, z, depth + 0.05f, 0.48f, 0.05f, WorldColors.WindowFrame, BlockKind.Decor, 0.53f);
        p.Box(name + "Sill", wallX, z, depth + 0.16f, 0.05f, width + 0.12f, WorldColors.WindowFrame, BlockKind.Decor, 0.42f);
    }

    /// <summary>
    /// Items of varied width and height standing side by side on a shelf from <paramref name="from"/> to
    /// <paramref name="to"/> along the face, their backs at <paramref name="faceAt"/>, sticking out
    /// <paramref name="depth"/> on the <paramref name="face"/> side, their feet at <paramref name="baseY"/>.
    /// </summary>
    public static void Row(WorldPlan p, string name, ShelfFace face, float faceAt, float from, float to, float baseY, float depth, Color[] palette, int seed = 0)
    {
        var outward = face is ShelfFace.North or ShelfFace.East ? 1f : -1f;
        var middle = faceAt + (outward * depth / 2f);
        var at = from + 0.03f;
        for (var i = seed; ; i++)
        {
            var width = ItemWidths[i % ItemWidths.Length];
            if (at + width > to)
            {
                return;
            }

            var height = ItemHeights[(i * 5) % ItemHeights.Length];
            var color = palette[(i * 3) % palette.Length];
            var centre = at + (width / 2f);
            if (face is ShelfFace.North or ShelfFace.South)
            {
                p.Box($"{name}{i}", centre, middle, width - 0.02f, height, depth, color, BlockKind.Decor, baseY);
            }
            else
            {
                p.Box($"{name}{i}", middle, centre, depth, height, width - 0.02f, color, BlockKind.Decor, baseY);
            }

            at += width;
        }
    }
}
