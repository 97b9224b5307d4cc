// Grows a mesh vertex by vertex. Triangles are wound so that (b - a) x (c - a) points out of the
// surface, matching the engine's left-handed axes; the desktop renderer culls accordingly.
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles in growing lists and copies them into a checked Mesh on Build.
/// Vertices come first, since a triangle may name only indices that AddVertex has already returned.
/// Append merges a whole finished mesh under a transform, which suits joining many pieces into one.
/// The builder is not emptied by Build, so later additions go on top of what is there.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions and normals grow in step, one normal per position, as the Mesh constructor
    /// demands.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        // Stopping at 65,536 vertices keeps the highest index at 65,535, so the ushort casts below
        // cannot wrap.
        if (positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices; start a new builder.");
        }

        positions.Add(position);
        normals.Add(normal);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // All three corners are checked before any is stored, so a bad index never leaves part of
        // a triangle behind.
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Adds a flat quad; corners go round so that (b - a) x (c - a) faces the normal.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = AddVertex(a, normal);
        var ib = AddVertex(b, normal);
        var ic = AddVertex(c, normal);
        var id = AddVertex(d, normal);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Appends <paramref name="mesh"/> moved by <paramref name="transform"/>; a mirroring transform keeps faces outward.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        // Checked before anything is added, so a refused mesh leaves the builder unchanged.
        if (positions.Count + mesh.VertexCount > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"Appending '{mesh.Name}' would pass {Mesh.MaxVertices} vertices; check CanAppend first.");
        }

        // Normals need the inverse transpose to stay perpendicular under uneven scale: stretching
        // X by 2 turns the direction (1, 1, 0) into (0.5, 1, 0), not (2, 1, 0). A transform
        // without an inverse, such as one that flattens an axis, is used as it is.
        var normalTransform = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        // Taken before the loop adds vertices; the source's index 0 lands here.
        var baseIndex = positions.Count;
        var sourcePositions = mesh.Positions;
        var sourceNormals = mesh.Normals;
        for (var i = 0; i < sourcePositions.Length; i++)
        {
            positions.Add(Vector3.Transform(sourcePositions[i], transform));
            normals.Add(SafeNormalize(Vector3.TransformNormal(sourceNormals[i], normalTransform)));
        }

        // A negative determinant means the transform mirrors, which reverses the winding, so the
        // last two corners are swapped: (0, 1, 2) is stored as (0, 2, 1).
        var mirrored = transform.GetDeterminant() < 0f;
        var sourceIndices = mesh.Indices;
        for (var i = 0; i < sourceIndices.Length; i += 3)
        {
            indices.Add((ushort)(baseIndex + sourceIndices[i]));
            indices.Add((ushort)(baseIndex + sourceIndices[mirrored ? i + 2 : i + 1]));
            indices.Add((ushort)(baseIndex + sourceIndices[mirrored ? i + 1 : i + 2]));
        }
    }

    public bool CanAppend(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return positions.Count + mesh.VertexCount <= Mesh.MaxVertices;
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. indices]);

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Add the vertex before a triangle that uses it.");
        }
    }

    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        // A normal squashed to almost nothing becomes straight up instead of dividing by about
        // zero.
        return length > 1e-8f ? value / length : Vector3.UnitY;
    }
}
