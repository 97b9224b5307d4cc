// The loaded scene shader with its uniform slots, and the one raylib material that carries it.
// Colour goes through the material's diffuse map so DrawMesh uploads it with each draw; the high
// shader's shadow map rides in a second map slot, so DrawMesh binds it too.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed unsafe class LitShader : IDisposable
{
    private readonly int emissiveLocation;
    private readonly int sunDirectionLocation;
    private readonly int sunColorLocation;
    private readonly int skyAmbientLocation;
    private readonly int groundAmbientLocation;
    private readonly int cameraPositionLocation;
    private readonly int fogColorLocation;
    private readonly int fogRangeLocation;
    private readonly int lightViewProjectionLocation;
    private readonly int shadowNormalOffsetLocation;
    private readonly int shadowBiasLocation;
    private Material material;
    private Vector3 lastEmissive = new(float.NaN);

    public LitShader()
        : this(LitShaderSource.Vertex, LitShaderSource.Fragment)
    {
    }

    public LitShader(string vertexSource, string fragmentSource)
    {
        Shader = CompiledShader.Load(vertexSource, fragmentSource, "The scene shader did not compile; the GL driver must offer OpenGL 3.3.");

        emissiveLocation = Raylib.GetShaderLocation(Shader, "emissive");
        sunDirectionLocation = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColorLocation = Raylib.GetShaderLocation(Shader, "sunColor");
        skyAmbientLocation = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbientLocation = Raylib.GetShaderLocation(Shader, "groundAmbient");
        cameraPositionLocation = Raylib.GetShaderLocation(Shader, "cameraPosition");
        fogColorLocation = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRangeLocation = Raylib.GetShaderLocation(Shader, "fogRange");
        lightViewProjectionLocation = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        shadowNormalOffsetLocation = Raylib.GetShaderLocation(Shader, "shadowNormalOffset");
        shadowBiasLocation = Raylib.GetShaderLocation(Shader, "shadowBias");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public void SetLighting(in LightingUniforms lighting)
    {
        SetVector(sunDirectionLocation, Vector3.Normalize(lighting.SunDirection));
        SetVector(sunColorLocation, lighting.SunColor);
        SetVector(skyAmbientLocation, lighting.SkyAmbient);
        SetVector(groundAmbientLocation, lighting.GroundAmbient);
        SetVector(cameraPositionLocation, lighting.CameraPosition);
        SetVector(fogColorLocation, lighting.FogColor);
        var range = new Vector2(lighting.FogStart, Math.Max(lighting.FogEnd, lighting.FogStart + 0.01f));
        Raylib.SetShaderValue(Shader, fogRangeLocation, range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Points the shader at this frame's shadow map (high graphics only).</summary>
    public void SetShadow(Texture2D map, in SunShadowFit fit)
    {
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = map;
        Raylib.SetShaderValueMatrix(Shader, lightViewProjectionLocation, ViewMatrices.ToRaylib(fit.ViewProjection));
        Raylib.SetShaderValue(Shader, shadowNormalOffsetLocation, fit.TexelSize * 1.5f, ShaderUniformDataType.Float);
        // Two centimetres, in the map's 0..1 depth.
        Raylib.SetShaderValue(Shader, shadowBiasLocation, 0.02f / fit.DepthRange, ShaderUniformDataType.Float);
    }

    /// <summary>Draws one uploaded mesh; <paramref name="model"/> is already in raylib's layout.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Color color, Vector3 emissive, Matrix4x4 model)
    {
        if (emissive != lastEmissive)
        {
            SetVector(emissiveLocation, emissive);
            lastEmissive = emissive;
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, model);
    }

    public void Dispose()
    {
        // The material's maps are ours but the shadow map is not; its shader is unloaded on its own below.
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(Shader);
    }

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
