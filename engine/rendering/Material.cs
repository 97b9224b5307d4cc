// How a surface looks: a flat colour lit by the scene, plus an optional glow that ignores the light.
// Renderers share materials by reference; static batches group their meshes by material.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class Material
{
    public Material(Color color, Color? emission = null)
    {
        Color = color;
        Emission = emission ?? Color.Black;
    }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off itself (glowing points); black for none.</summary>
    public Color Emission { get; set; }

    /// <summary>The pattern drawn over the colour at high graphics.</summary>
    public SurfacePattern Pattern { get; set; }

    /// <summary>Looks-only detail (kerbs): collected only by a render list that includes detail (high graphics).</summary>
    public bool IsDetail { get; init; }

    /// <summary>False for markers that float over the world (the goal arrow, glow discs): they guide the
    /// player and are no part of the scene the sun lights, so they leave no shadow in it.</summary>
    public bool CastsShadow { get; init; } = true;

    /// <summary>See-through surfaces are drawn after solid ones and write no depth.</summary>
    public bool IsTransparent => Color.A < 1f;
}
