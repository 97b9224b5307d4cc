// Primitive meshes: every face winds outward and every normal points away from the centre.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Rendering;

/// <summary>
/// Checks the geometry of the primitive meshes from their raw positions, indices, normals and
/// bounds. The outward tests rely on each solid being convex and centred on the origin, so the
/// direction from the origin to a point on its surface serves as the outward direction. The flat
/// plane has no inside and is tested separately for facing up.
/// </summary>
public sealed class MeshPrimitivesTests
{
    /// <summary>
    /// A shape added here must be convex and centred on the origin, or the dot product checks below
    /// do not hold for it.
    /// </summary>
    public static TheoryData<string, Mesh> Shapes => new()
    {
        { "box", MeshPrimitives.Box(new Vector3(1f, 2f, 3f)) },
        { "cylinder", MeshPrimitives.Cylinder(0.5f, 2f) },
        { "cone", MeshPrimitives.Cone(0.5f, 1f) },
        { "sphere", MeshPrimitives.Sphere(0.7f) },
        { "capsule", MeshPrimitives.Capsule(0.3f, 1.8f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FacesWindOutwardAndNormalsPointOut(string shape, Mesh mesh)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            var facing = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so this catches collapsed
            // triangles, for example at a sphere's poles, before their meaningless direction is
            // tested.
            Assert.True(facing.Length() > 1e-7f, $"{shape}: triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }

        for (var i = 0; i < positions.Length; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // Strictly above zero, so a vertex at the origin or a normal at right angles to its
            // position also fails.
            Assert.True(Vector3.Dot(mesh.Normals[i], positions[i]) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    [Theory]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0.2f, 0.2f, 4f)]
    public void BoxSpansItsSizeAroundTheOrigin(float x, float y, float z)
    {
        var bounds = MeshPrimitives.Box(new Vector3(x, y, z)).Bounds;

        Assert.Equal(new Vector3(x, y, z), bounds.Size);
        Assert.Equal(Vector3.Zero, bounds.Center);
    }

    [Fact]
    public void CapsuleHeightIncludesItsCaps()
    {
        var bounds = MeshPrimitives.Capsule(0.25f, 1.8f).Bounds;

        // The 1.8 is the whole height, so the ends lie at plus and minus 0.9; caps added on top
        // would give 1.15. The width is twice the radius, 0.5.
        Assert.Equal(-0.9f, bounds.Min.Y, 4);
        Assert.Equal(0.9f, bounds.Max.Y, 4);
        Assert.Equal(0.5f, bounds.Size.X, 3);
    }

    [Fact]
    public void PlaneFacesUp()
    {
        var plane = MeshPrimitives.Plane(4f, 2f);
        var p = plane.Positions;
        var i = plane.Indices;

        Assert.True(Vector3.Cross(p[i[1]] - p[i[0]], p[i[2]] - p[i[0]]).Y > 0f);
        Assert.Equal(new Vector3(4f, 0f, 2f), plane.Bounds.Size);
    }

    /// <summary>
    /// NaN has its own case because it compares false with everything, so a plain "size &lt;= 0"
    /// check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void BadSizesAreRefused(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Sphere(size));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Box(new Vector3(1f, size, 1f)));
    }
}
