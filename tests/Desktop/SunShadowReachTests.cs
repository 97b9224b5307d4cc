// Which casters the sun's map takes from around the camera: those whose shadow may fall where it
// looks, even from behind it, and none whose shadow falls out of sight.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class SunShadowReachTests
{
    private static readonly Mesh MetreBox = MeshPrimitives.Box(Vector3.One);

    // Above and behind the player, looking ahead and down, as the follow camera does.
    private static readonly Matrix4x4 CameraView =
        ViewMatrices.View(new Vector3(0f, 6f, -10f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6f))
        * ViewMatrices.Perspective(60f, 16f / 9f, 0.1f, SunShadowMap.Distance);

    private static readonly Vector3 Slanted = Vector3.Normalize(new Vector3(1f, -1f, 0f));
    private static readonly Vector3 Overhead = -Vector3.UnitY;

    public static TheoryData<string, Vector3, Vector3, Vector3, bool> Cases => new()
    {
        { "a box ahead of the camera", new Vector3(0f, 0.5f, 5f), Vector3.One, Slanted, true },
        { "a box behind the camera", new Vector3(0f, 0.5f, -30f), Vector3.One, Slanted, false },
        { "a box far to the side", new Vector3(60f, 0.5f, 10f), Vector3.One, Slanted, false },
        { "a box past the shadows' distance", new Vector3(0f, 0.5f, 60f), Vector3.One, Slanted, false },
        { "a box on a balcony left of the view, the sun throwing its shadow into it", new Vector3(-22f, 10f, 5f), Vector3.One, Slanted, true },
        { "the same box under a sun overhead", new Vector3(-22f, 10f, 5f), Vector3.One, Overhead, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMapTakesTheCastersWhoseShadowsMayShow(string what, Vector3 at, Vector3 size, Vector3 sunDirection, bool expected)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at);

        Assert.True(expected == new SunShadowReach(CameraView, sunDirection).MayShow(MetreBox.Bounds, world), what);
    }
}
