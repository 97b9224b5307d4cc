// The block of broad-phase grid cells (x, z) that a box covers.
namespace FamilyErrands.Engine.Physics;

/// <summary>
/// Floors scaled box corners to grid cells, both ends included: X from 0.5 to 2.5 with an inverse
/// cell size of 0.5 covers cells 0 and 1.
/// </summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public long Count => ((long)(MaxX - MinX) + 1) * ((long)(MaxZ - MinZ) + 1);

    public static CellRange Of(in Aabb bounds, float inverseCellSize) => new(
        Cell(bounds.Min.X, inverseCellSize),
        Cell(bounds.Min.Z, inverseCellSize),
        Cell(bounds.Max.X, inverseCellSize),
        Cell(bounds.Max.Z, inverseCellSize));

    /// <summary>
    /// Clamped before the cast so that huge coordinates still fit an int.
    /// </summary>
    private static int Cell(float coordinate, float inverseCellSize) =>
        (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -1_000_000f, 1_000_000f);
}
