// The raw redraw's sun shadow pass: the bench's own depth framebuffer of the game's map size and
// its own program from the game's caster shader source, drawing the casters the renderer drew,
// from the sun's side, culling the faces the renderer culls.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal sealed unsafe class RawShadowPass : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly Shader shader;
    private Material material;

    public RawShadowPass()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(SunShadowMap.Size, SunShadowMap.Size, false);
        // The one GL setting raylib has no call for (and the map's 16-bit depth, as the game keeps
        // it); the lit shader reads the map through it.
        DepthCompareSampling.Enable(depth, SunShadowMap.Size);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            throw new InvalidOperationException("The raw redraw's shadow map could not be made.");
        }

        var map = new Texture2D { Id = depth, Width = SunShadowMap.Size, Height = SunShadowMap.Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        target = new RenderTexture2D { Id = framebuffer, Texture = map, Depth = map };
        shader = Raylib.LoadShaderFromMemory(ShadowCasterShaderSource.Vertex, ShadowCasterShaderSource.Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Texture2D Depth => target.Depth;

    /// <summary>Draws <paramref name="casters"/> into the map; the matrices are in raylib's layout.</summary>
    public void Render(List<RawDraw> casters, Matrix4x4 viewRaylib, Matrix4x4 projectionRaylib)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projectionRaylib);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(viewRaylib);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(RawSceneRedraw.CullGlFrontFaces);
        foreach (var caster in casters)
        {
            Raylib.DrawMesh(caster.Mesh, material, caster.Model);
        }

        Raylib.EndTextureMode();
        Rlgl.SetCullFace(RawSceneRedraw.CullGlBackFaces);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(shader);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
