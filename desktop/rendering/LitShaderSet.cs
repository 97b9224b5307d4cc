// The scene shaders of a graphics setting: low has one; high has one program per surface pattern,
// since a software GL pays for every branch of a shader on every pixel. Lighting and shadow values
// go to all of them; each draw picks its material's pattern.
using System.Numerics;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShader[] shaders;

    public LitShaderSet(GraphicsQuality quality)
    {
        shaders = quality == GraphicsQuality.High
            ? [.. Enum.GetValues<SurfacePattern>().Select(p => new LitShader(LitShaderHighSource.Vertex, LitShaderHighSource.Fragment(p)))]
            : [new LitShader()];
    }

    public void SetLighting(in LightingUniforms lighting)
    {
        foreach (var shader in shaders)
        {
            shader.SetLighting(lighting);
        }
    }

    public void SetShadow(Texture2D map, in SunShadowFit fit)
    {
        foreach (var shader in shaders)
        {
            shader.SetShadow(map, fit);
        }
    }

    public void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Color color, Vector3 emissive, Matrix4x4 model, SurfacePattern pattern)
    {
        var index = (int)pattern;
        var shader = shaders.Length > 1 && (uint)index < (uint)shaders.Length ? shaders[index] : shaders[0];
        shader.Draw(mesh, color, emissive, model);
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
        {
            shader.Dispose();
        }
    }
}
