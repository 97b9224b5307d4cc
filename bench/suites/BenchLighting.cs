// The light both raw raylib redraws of the render bench's scene use: the engine's default
// environment under the bench's own sun, written once so the two redraws cannot drift apart.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Bench.Suites;

internal static class BenchLighting
{
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private static readonly Vector3 SunColor = new(0.7f, 0.67f, 0.62f);

    public static LightingUniforms Seen(Vector3 cameraPosition)
    {
        var environment = LightingEnvironment.Default;
        return new LightingUniforms(
            SunDirection,
            SunColor,
            environment.AmbientSky.ToVector3(),
            environment.AmbientGround.ToVector3(),
            cameraPosition,
            environment.SkyHorizon.ToVector3(),
            environment.FogStart,
            environment.FogEnd);
    }
}
