// Ray distances and surface normals against each shape, and rays that start inside.
using System.Numerics;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Casts rays at single shapes through RayMath.TryRaycast, without a physics world. Both theories
/// share the Shapes rows, and Make builds each kind so that its side lies 0.5 from the centre along
/// x.
/// </summary>
public class RayMathTests
{
    /// <summary>
    /// The ray starts 5 units from the centre and the surface is 0.5 out, hence 4.5 for each kind.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 4.5f },
        { "sphere", 4.5f },
        { "capsule", 4.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void HitsTheNearSurfaceFacingTheRay(string kind, float expected)
    {
        var shape = Make(kind, Vector3.Zero);

        Assert.True(RayMath.TryRaycast(shape, new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, out var distance, out var normal));

        Assert.Equal(expected, distance, 2);
        Assert.True(normal.X < -0.9f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MissesWhenTooShortOrStartingInside(string kind, float expected)
    {
        var shape = Make(kind, Vector3.Zero);

        // A ray of length 4.4 ends just before the surface.
        Assert.False(RayMath.TryRaycast(shape, new Vector3(-5f, 0f, 0f), Vector3.UnitX, expected - 0.1f, out _, out _));
        // An origin inside the shape must give no hit, not even on the far side.
        Assert.False(RayMath.TryRaycast(shape, new Vector3(0f, 0f, 0.1f), Vector3.UnitX, 10f, out _, out _));
    }

    private static WorldShape Make(string kind, Vector3 center) => kind switch
    {
        "box" => WorldShape.Box(center, Quaternion.Identity, new Vector3(0.5f)),
        "sphere" => WorldShape.Sphere(center, 0.5f),
        _ => WorldShape.Capsule(center - Vector3.UnitY, center + Vector3.UnitY, 0.5f),
    };
}
