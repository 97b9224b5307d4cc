// Per-frame light and fog values handed to the scene shader, in linear 0..1 colour.
using System.Numerics;

namespace FamilyErrands.Desktop.Rendering;

internal readonly record struct LightingUniforms(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 SkyAmbient,
    Vector3 GroundAmbient,
    Vector3 CameraPosition,
    Vector3 FogColor,
    float FogStart,
    float FogEnd);
