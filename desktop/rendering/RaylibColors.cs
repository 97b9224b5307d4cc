// Engine colours (floats 0..1) to raylib colours (bytes) and shader vectors.
using System.Numerics;
using EngineColor = FamilyErrands.Engine.Core.Color;

namespace FamilyErrands.Desktop.Rendering;

/// <summary>
/// Scales channels to bytes through one shared helper, or passes RGB on unscaled, without alpha.
/// </summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this EngineColor color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Raylib_cs.Color ToRaylib(this EngineColor color, float alphaFactor) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alphaFactor));

    public static Vector3 ToVector3(this EngineColor color) => new(color.R, color.G, color.B);

    /// <summary>
    /// Clamping keeps the cast in range: 1.2 gives 306, held at 255. Halves round to even, so 0.5
    /// gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
