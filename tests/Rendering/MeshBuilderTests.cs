// Appending meshes into one: positions move, normals turn, and mirrored copies still face out.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Rendering;

/// <summary>
/// Appends primitive meshes to a MeshBuilder under different transforms and examines what Build
/// returns. The checks cover vertex positions and normals, the winding of triangles under a
/// mirroring transform, and the vertex limit, where CanAppend and Append must agree.
/// </summary>
public sealed class MeshBuilderTests
{
    [Fact]
    public void AppendMovesPositionsAndTurnsNormals()
    {
        var box = MeshPrimitives.Box(Vector3.One);
        var builder = new MeshBuilder();
        var transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        builder.Append(box, transform);
        var merged = builder.Build("merged");

        // The box is centred on the origin, so the quarter turn leaves its centre in place and
        // only the translation shows.
        Assert.Equal(new Vector3(10f, 0f, 0f), merged.Bounds.Center);
        for (var i = 0; i < merged.VertexCount; i++)
        {
            var expected = Vector3.TransformNormal(box.Normals[i], transform);
            Assert.True(Vector3.Distance(expected, merged.Normals[i]) < 1e-5f);
        }
    }

    [Fact]
    public void MirroredAppendKeepsFacesOutward()
    {
        var builder = new MeshBuilder();
        // A negative scale on one axis reverses the winding of each triangle, so the index order
        // must be turned back for faces to point out.
        builder.Append(MeshPrimitives.Box(Vector3.One), Matrix4x4.CreateScale(-2f, 1f, 1f));
        var merged = builder.Build("mirrored");
        var p = merged.Positions;
        var i = merged.Indices;

        for (var t = 0; t < i.Length; t += 3)
        {
            var facing = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
            // The three corners add up to three times the triangle's centre, which points outward
            // for a box around the origin, so a positive dot product means the face does too.
            Assert.True(Vector3.Dot(facing, p[i[t]] + p[i[t + 1]] + p[i[t + 2]]) > 0f);
        }
    }

    [Fact]
    public void RefusesMoreVerticesThanSixteenBitIndicesReach()
    {
        var sphere = MeshPrimitives.Sphere(1f, 64, 64);
        var builder = new MeshBuilder();
        while (builder.CanAppend(sphere))
        {
            builder.Append(sphere, Matrix4x4.Identity);
        }

        // The loop ended because CanAppend refused the sphere, so appending it anyway must throw
        // rather than exceed the limit.
        Assert.Throws<InvalidOperationException>(() => builder.Append(sphere, Matrix4x4.Identity));
        Assert.True(builder.Build("full").VertexCount <= Mesh.MaxVertices);
    }
}
