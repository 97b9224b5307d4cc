// Triangle mesh data on the CPU: positions, normals and 16-bit indices. Meshes are immutable once
// built, so the desktop can upload each one once and keep it by reference.
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

/// <summary>
/// Holds one finished triangle mesh that renderers and static batches share by reference. The
/// constructor checks the arrays against each other before storing anything, so code that reads a
/// Mesh can follow its indices without range checks. Bounds are computed once there, and the spans
/// expose the stored arrays without copying them.
/// </summary>
public sealed class Mesh
{
    /// <summary>16-bit indices address at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly ushort[] indices;

    /// <summary>
    /// The arrays are kept as passed, so the caller hands them over and must not write to them
    /// afterwards; MeshBuilder.Build passes fresh ones.
    /// </summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Length != normals.Length)
        {
            throw new ArgumentException($"Mesh '{name}' needs one normal per position ({positions.Length} positions, {normals.Length} normals).", nameof(normals));
        }

        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices; split it below {MaxVertices}.", nameof(positions));
        }

        // Zero indices pass, giving a mesh with no triangles.
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' needs whole triangles: {indices.Length} indices is not a multiple of 3.", nameof(indices));
        }

        foreach (var index in indices)
        {
            // An index is unsigned, so only the upper end needs checking: with 4 vertices, 3
            // passes and 4 throws.
            if (index >= positions.Length)
            {
                throw new ArgumentException($"Mesh '{name}' has index {index} past its {positions.Length} vertices.", nameof(indices));
            }
        }

        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        Bounds = MeshBounds.Of(positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<ushort> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public MeshBounds Bounds { get; }
}
