// The sun's shadow map: a depth texture drawn from the sun's side each frame, which the lit shader
// reads to tell whether the sun reaches a pixel. Only the faces turned away from the sun are drawn
// into it, so the lit faces never compare against their own depth (no acne), and an object's
// shadow starts where it touches the floor (no gap under it). Flat ground planes, single faces
// turned to the sky, receive but never cast.
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed unsafe class SunShadowMap : IDisposable
{
    /// <summary>Texels along a side: at 1024 a character's shadow showed steps of three to four pixels; 1536
    /// makes them two thirds as large for about 0.02 of a frame, where 2048 cost about 0.06.</summary>
    public const int Size = 1536;

    /// <summary>The map is redrawn every this many frames; the world it mostly holds stands still, and on a
    /// software GL each pass costs a wait for every raster thread, whatever it draws.</summary>
    public const int RedrawEveryFrames = 3;

    /// <summary>How far from the camera shadows are drawn; the fog takes over beyond.</summary>
    public const float Distance = 42f;

    private const int CullGlFrontFaces = 0;
    private const int CullGlBackFaces = 1;

    /// <summary>Meshes whose top is below this height (world units) cast no shadow.</summary>
    private const float LowestCasterTop = 0.3f;

    /// <summary>Meshes smaller than this (the radius around them, world units) cast no shadow: eyes,
    /// fingers and buttons would cover a texel or two, and each costs a draw.</summary>
    private const float SmallestCasterRadius = 0.08f;

    private readonly RenderTexture2D target;
    private readonly Shader shader;
    private Raylib_cs.Material material;

    public SunShadowMap()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        DepthCompareSampling.Enable(depth, Size);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            throw new InvalidOperationException("The shadow map could not be made; run with --graphics low.");
        }

        var texture = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        target = new RenderTexture2D { Id = framebuffer, Texture = texture, Depth = texture };
        shader = CompiledShader.Load(ShadowCasterShaderSource.Vertex, ShadowCasterShaderSource.Fragment, "The shadow shader did not compile; run with --graphics low.");

        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Texture2D Depth => target.Depth;

    /// <summary>Draws the casters among <paramref name="items"/> seen by <paramref name="fit"/> whose shadows
    /// <paramref name="reach"/> says may show, adding them to <paramref name="drawn"/> when given; returns the draws issued.</summary>
    public int Render(IReadOnlyList<RenderItem> items, in SunShadowFit fit, in SunShadowReach reach, GpuMeshCache meshes, List<RenderItem>? drawn)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(fit.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(fit.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFrontFaces);
        var frustum = new ViewFrustum(fit.ViewProjection);
        var draws = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Casts(item) || !frustum.MaySee(item.Mesh.Bounds, item.World) || !reach.MayShow(item.Mesh.Bounds, item.World))
            {
                continue;
            }

            Raylib.DrawMesh(meshes.Get(item.Mesh), material, ViewMatrices.ToRaylib(item.World));
            drawn?.Add(item);
            draws++;
        }

        Raylib.EndTextureMode();
        // Back to what the UI after it expects.
        Rlgl.SetCullFace(CullGlBackFaces);
        Rlgl.DisableDepthTest();
        return draws;
    }

    /// <summary>Whether <paramref name="item"/> may cast into the map at all, wherever the sun's box lies.</summary>
    internal static bool Casts(RenderItem item) =>
        item.Material.CastsShadow
        && TopOf(item) >= LowestCasterTop
        && ViewFrustum.RadiusOf(item.Mesh.Bounds, item.World) >= SmallestCasterRadius;

    private static float TopOf(RenderItem item) => item.World.M42 + (item.Mesh.Bounds.Max.Y * item.World.M22);

    public void Dispose()
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(shader);
        // Unloading the framebuffer deletes its depth texture with it.
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
