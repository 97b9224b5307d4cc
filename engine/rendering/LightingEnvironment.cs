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
        AmbientSky: new Color(0.56f, 0.62f, 0.72f),
        AmbientGround: new Color(0.38f, 0.34f, 0.30f),
        FogStart: 35f,
        FogEnd: 110f);
}
