// Overlap depth and push direction for each pairing of box, sphere and capsule.
using System.Numerics;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Calls Narrowphase.TryPenetrate directly on hand-placed shapes, with no world or bodies, and
/// checks the returned normal and depth. The normal points the way the first shape must move to get
/// clear of the second, so the order of the arguments matters.
/// </summary>
public class NarrowphaseTests
{
    /// <summary>
    /// The vector holds half extents: 0.5 on each axis makes a cube of side 1.
    /// </summary>
    private static readonly WorldShape UnitBox = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));

    /// <summary>
    /// Box and moving shape each reach 0.5 along x, so the depth is 1 minus the distance: 0.8 gives
    /// 0.2. At 1.6 it is -0.6, a gap, which still counts as touching because the test passes a
    /// margin of 1.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Pairs => new()
    {
        // shape, x offset of the moving shape, expected depth, expected normal x, expected normal y
        { "sphere", 0.8f, 0.2f, 1f, 0f },
        { "sphere", -0.9f, 0.1f, -1f, 0f },
        { "sphere", 1.6f, -0.6f, 1f, 0f },
        { "capsule", 0.8f, 0.2f, 1f, 0f },
        { "box", 0.9f, 0.1f, 1f, 0f },
        { "box", -0.7f, 0.3f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void PushesTheMovingShapeOutOfTheUnitBox(string shape, float offset, float depth, float normalX, float normalY)
    {
        var center = new Vector3(offset, 0f, 0f);
        var moving = shape switch
        {
            "sphere" => WorldShape.Sphere(center, 0.5f),
            "capsule" => WorldShape.Capsule(center - Vector3.UnitY, center + Vector3.UnitY, 0.5f),
            _ => WorldShape.Box(center, Quaternion.Identity, new Vector3(0.5f)),
        };

        var touching = Narrowphase.TryPenetrate(moving, UnitBox, 1f, out var normal, out var actualDepth);

        Assert.True(touching);
        Assert.Equal(depth, actualDepth, 3);
        Assert.Equal(normalX, normal.X, 3);
        Assert.Equal(normalY, normal.Y, 3);
    }

    [Fact]
    public void CapsuleStandingInARotatedWallIsPushedAlongTheWallNormal()
    {
        var wall = WorldShape.Box(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f), new Vector3(0.15f, 1.5f, 3f));
        // The wall is thin along its own x axis, so that axis, turned with the wall, is the
        // shortest way out.
        var outward = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f));
        var center = outward * 0.3f;
        var body = WorldShape.Capsule(center - (Vector3.UnitY * 0.5f), center + (Vector3.UnitY * 0.5f), 0.3f);

        Assert.True(Narrowphase.TryPenetrate(body, wall, 0f, out var normal, out var depth));

        // Half thickness 0.15 plus radius 0.3, less the 0.3 between the centres, leaves 0.15.
        Assert.Equal(0.15f, depth, 3);
        Assert.Equal(1f, Vector3.Dot(normal, outward), 3);
    }

    [Fact]
    public void SpheresApartBeyondTheMarginDoNotTouch()
    {
        var a = WorldShape.Sphere(Vector3.Zero, 0.5f);
        var b = WorldShape.Sphere(new Vector3(0f, 1.05f, 0f), 0.5f);

        // The gap is 1.05 - 1 = 0.05, which lies beyond a margin of 0.01 but within 0.1.
        Assert.False(Narrowphase.TryPenetrate(a, b, 0.01f, out _, out _));
        Assert.True(Narrowphase.TryPenetrate(a, b, 0.1f, out var normal, out _));
        // The first sphere is the lower one, so its push points down.
        Assert.Equal(-1f, normal.Y, 3);
    }
}
