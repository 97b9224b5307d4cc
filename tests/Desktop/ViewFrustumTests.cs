// Frustum culling: meshes ahead are kept, meshes behind or far to the side are skipped, and a mesh
// that only reaches into view is kept.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class ViewFrustumTests
{
    private static readonly MeshBounds UnitBox = MeshPrimitives.Box(Vector3.One).Bounds;

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(0f, 0f, 200f, 1f, false)]
    [InlineData(14f, 0f, 10f, 10f, true)]
    public void KeepsWhatTheCameraMaySee(float x, float y, float z, float scale, bool expected)
    {
        var frustum = new ViewFrustum(ViewMatrices.View(Vector3.Zero, Quaternion.Identity) * ViewMatrices.Perspective(60f, 16f / 9f, 0.1f, 100f));
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(expected, frustum.MaySee(UnitBox, world));
    }
}
