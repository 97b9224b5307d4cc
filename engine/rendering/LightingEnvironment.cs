// Sky colours, hemisphere ambient light (from the sky above, from the ground below) and fog distances.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public readonly record struct LightingEnvironment(
    Color SkyTop,
    Color SkyHorizon,
    Color AmbientSky,
    Color AmbientGround,
    float FogStart,
    float FogEnd)
{
    /// <summary>A bright day: soft blue sky, warm ground bounce, fog far enough to frame the street.</summary>
    public static LightingEnvironment Default { get; } = new(
        SkyTop: new Color(0.42f, 0.66f, 0.93f),
        SkyHorizon: new Color(0.78f, 0.89f, 0.98f),
        AmbientSky: new Color(0.43f, 0.47f, 0.55f),
        AmbientGround: new Color(0.30f, 0.27f, 0.24f),
        FogStart: 35f,
        FogEnd: 110f);
}
