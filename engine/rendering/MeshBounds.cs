// Axis-aligned box around a mesh's vertices, in the mesh's own space.
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

/// <summary>
/// Finds the smallest box that holds a set of points, as Mesh does once for its positions.
/// </summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        // An empty mesh gets a zero-sized box at the origin, because there is no first point to
        // start from.
        if (points.IsEmpty)
        {
            return new MeshBounds(Vector3.Zero, Vector3.Zero);
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return new MeshBounds(min, max);
    }
}
