// Which meshes the sun's shadow map takes: standing things cast; things on the floor, crumbs too
// small to cover a texel, and markers floating over the world (their material says so) never do.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class SunShadowCasterTests
{
    private static readonly Mesh MetreBox = MeshPrimitives.Box(Vector3.One);

    public static TheoryData<string, float, float, bool, bool> Cases => new()
    {
        { "a box standing on the floor", 0.5f, 1f, true, true },
        { "a floating marker over the floor", 1.5f, 1f, false, false },
        { "a mat lying on the floor", 0f, 0.4f, true, false },
        { "a crumb at head height", 1.5f, 0.05f, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyStandingSceneryCastsIntoTheSunsMap(string what, float height, float size, bool castsShadow, bool expected)
    {
        var material = new Material(Color.White) { CastsShadow = castsShadow };
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, height, 0f);

        Assert.True(expected == SunShadowMap.Casts(new RenderItem(MetreBox, material, world)), what);
    }
}
