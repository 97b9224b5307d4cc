// One scene program of the raw redraw, loaded by the bench itself from the game's GLSL source: its
// own uniform slots, its own raylib material carrying the colour (and at high graphics the shadow
// map), each mesh drawn with DrawMesh.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal sealed unsafe class RawLitProgram : IDisposable
{
    // The light's vec3 uniforms, in the order SetLight passes their values.
    private static readonly string[] LightVectors = ["sunDirection", "sunColor", "skyAmbient", "groundAmbient", "cameraPosition", "fogColor"];

    private readonly Shader shader;
    private readonly int[] lightSlots;
    private readonly int fogRangeSlot;
    private readonly int emissiveSlot;
    private readonly int lightViewProjectionSlot;
    private readonly int shadowNormalOffsetSlot;
    private readonly int shadowBiasSlot;
    private Material material;
    private Vector3 emissiveSet = new(float.NaN);

    public RawLitProgram(string vertexSource, string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The raw redraw's scene shader did not compile.");
        }

        lightSlots = [.. LightVectors.Select(name => Raylib.GetShaderLocation(shader, name))];
        fogRangeSlot = Slot("fogRange");
        emissiveSlot = Slot("emissive");
        lightViewProjectionSlot = Slot("lightViewProjection");
        shadowNormalOffsetSlot = Slot("shadowNormalOffset");
        shadowBiasSlot = Slot("shadowBias");
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Slot("shadowMap");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void SetLight(in LightingUniforms light)
    {
        ReadOnlySpan<Vector3> values = [Vector3.Normalize(light.SunDirection), light.SunColor, light.SkyAmbient, light.GroundAmbient, light.CameraPosition, light.FogColor];
        for (var i = 0; i < values.Length; i++)
        {
            Raylib.SetShaderValue(shader, lightSlots[i], values[i], ShaderUniformDataType.Vec3);
        }

        Raylib.SetShaderValue(shader, fogRangeSlot, new Vector2(light.FogStart, Math.Max(light.FogEnd, light.FogStart + 0.01f)), ShaderUniformDataType.Vec2);
    }

    /// <summary>Points the program at the shadow map; <paramref name="lightViewProjection"/> is in raylib's layout.</summary>
    public void SetShadowMap(Texture2D depth, Matrix4x4 lightViewProjection, float normalOffset, float bias)
    {
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = depth;
        Raylib.SetShaderValueMatrix(shader, lightViewProjectionSlot, lightViewProjection);
        Raylib.SetShaderValue(shader, shadowNormalOffsetSlot, normalOffset, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, shadowBiasSlot, bias, ShaderUniformDataType.Float);
    }

    public void Draw(in RawDraw draw)
    {
        if (draw.Emissive != emissiveSet)
        {
            Raylib.SetShaderValue(shader, emissiveSlot, draw.Emissive, ShaderUniformDataType.Vec3);
            emissiveSet = draw.Emissive;
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        Raylib.DrawMesh(draw.Mesh, material, draw.Model);
    }

    public void Dispose()
    {
        // The shadow map belongs to the shadow pass and the shader is unloaded on its own.
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(shader);
    }

    private int Slot(string uniform) => Raylib.GetShaderLocation(shader, uniform);
}
