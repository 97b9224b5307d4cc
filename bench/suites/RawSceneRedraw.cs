// A frame the game's renderer drew, redrawn as a plain raylib program would draw it: the recorded
// meshes (already culled, in the renderer's order) with the bench's own uploads and programs
// loaded from the game's GLSL source, the same clear and sky, the lit pass, the blob discs, the
// see-through pass and at high graphics the sky's sun, the edge smoothing when the renderer
// smoothed and the sun shadow pass on the renderer's cadence. No world, no scene walk, no culling: the baseline the game's frame is held to.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal sealed class RawSceneRedraw : IDisposable
{
    internal const int CullGlFrontFaces = 0;
    internal const int CullGlBackFaces = 1;

    // As the renderer does: each disc a little toward the eye, so it wins against the floor under it.
    private const float BlobPullTowardEye = 0.08f;

    // A blob's corners on the floor and in its texture, in the renderer's order.
    private static readonly Vector2[] QuadCorners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    private readonly RawMeshUploads meshes;
    private readonly RawLitProgram[] programs;
    private readonly RawShadowPass? shadowPass;
    private readonly RawFxaaPass? antiAliasing;
    private readonly Texture2D blobTexture;
    private readonly List<RawDraw> opaque = [];
    private readonly List<RawDraw> transparent = [];
    private readonly List<RawDraw> casters = [];
    private readonly List<byte> blobAlphas = [];
    private readonly List<Vector3> blobCorners = [];
    private Raylib_cs.Color skyTop;
    private Raylib_cs.Color skyHorizon;
    private int skyBottom;
    private Vector2? sunOnScreen;
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private LightingUniforms light;
    private Matrix4x4 shadowView;
    private Matrix4x4 shadowProjection;
    private bool hasShadowPass;
    private bool smoothed;
    private int frames;
    private string? screenshotDue;

    public RawSceneRedraw(GraphicsQuality quality, RawMeshUploads meshes)
    {
        this.meshes = meshes;
        programs = quality == GraphicsQuality.High
            ? [.. Enum.GetValues<SurfacePattern>().Select(p => new RawLitProgram(LitShaderHighSource.Vertex, LitShaderHighSource.Fragment(p)))]
            : [new RawLitProgram(LitShaderSource.Vertex, LitShaderSource.Fragment)];
        shadowPass = quality == GraphicsQuality.High ? new RawShadowPass() : null;
        antiAliasing = quality == GraphicsQuality.High ? new RawFxaaPass(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : null;
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        blobTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(blobTexture, TextureFilter.Bilinear);
    }

    /// <summary>Takes <paramref name="scene"/> as the frame to redraw, uploading meshes it has not seen.</summary>
    public void Load(DrawnScene scene)
    {
        skyTop = scene.Environment.SkyTop.ToRaylib();
        skyHorizon = scene.Environment.SkyHorizon.ToRaylib();
        skyBottom = scene.SkyBottom;
        view = Matrix4x4.Transpose(scene.View);
        projection = Matrix4x4.Transpose(scene.Projection);
        light = scene.Lighting;
        sunOnScreen = shadowPass is not null && scene.SkySunShown ? SunOnScreen(scene) : null;
        Resolve(scene.Opaque, opaque);
        Resolve(scene.Transparent, transparent);
        LoadBlobs(scene);
        smoothed = antiAliasing is not null && scene.AntiAliased;

        hasShadowPass = shadowPass is not null && scene.ShadowPass is not null;
        if (hasShadowPass)
        {
            var fit = scene.ShadowPass!.Value;
            shadowView = Matrix4x4.Transpose(fit.View);
            shadowProjection = Matrix4x4.Transpose(fit.Projection);
            Resolve(scene.ShadowCasters, casters);
            foreach (var program in programs)
            {
                // The values the game's lit shader is given: a texel and a half off the surface, two centimetres of depth.
                program.SetShadowMap(shadowPass!.Depth, Matrix4x4.Transpose(fit.ViewProjection), fit.TexelSize * 1.5f, 0.02f / fit.DepthRange);
            }
        }

        frames = 0;
    }

    /// <summary>Draws a frame and saves it to <paramref name="file"/>.</summary>
    public void FrameSavedTo(string file)
    {
        screenshotDue = file;
        Frame();
    }

    public void Frame()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        if (smoothed)
        {
            antiAliasing!.Begin();
        }

        Raylib.ClearBackground(skyHorizon);
        if (skyBottom > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, skyBottom, skyTop, skyHorizon);
            if (sunOnScreen is { } sun)
            {
                Raylib.DrawCircleGradient((int)sun.X, (int)sun.Y, SkySun.GlowRadius * height, SkySun.Glow, SkySun.GlowEdge);
                Raylib.DrawCircle((int)sun.X, (int)sun.Y, SkySun.DiscRadius * height, SkySun.Disc);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullGlFrontFaces);
        foreach (var program in programs)
        {
            program.SetLight(light);
        }

        Draw(opaque);
        DrawBlobs();
        Rlgl.DisableDepthMask();
        Draw(transparent);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullGlBackFaces);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        if (smoothed)
        {
            antiAliasing!.DrawToScreen();
        }

        if (hasShadowPass && frames++ % SunShadowMap.RedrawEveryFrames == 0)
        {
            shadowPass!.Render(casters, shadowView, shadowProjection);
        }

        if (screenshotDue is not null)
        {
            SaveScreen(screenshotDue);
            screenshotDue = null;
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(blobTexture);
        shadowPass?.Dispose();
        antiAliasing?.Dispose();
        foreach (var program in programs)
        {
            program.Dispose();
        }
    }

    private static void SaveScreen(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    }

    // Where the sky's sun sits on screen: toward the light, through the camera's own matrices.
    private static Vector2 SunOnScreen(DrawnScene scene)
    {
        var toSun = scene.Lighting.CameraPosition - scene.Lighting.SunDirection;
        var clip = Vector4.Transform(new Vector4(toSun, 1f), scene.View * scene.Projection);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - (clip.Y / clip.W * 0.5f)) * height);
    }

    private void Resolve(List<RenderItem> items, List<RawDraw> into)
    {
        into.Clear();
        foreach (var item in items)
        {
            var pattern = (int)item.Material.Pattern;
            var program = (uint)pattern < (uint)programs.Length ? pattern : 0;
            into.Add(new RawDraw(meshes.Of(item.Mesh), item.Material.Color.ToRaylib(), item.Material.Emission.ToVector3(), Matrix4x4.Transpose(item.World), program));
        }
    }

    private void Draw(List<RawDraw> draws)
    {
        foreach (var draw in draws)
        {
            programs[draw.Program].Draw(draw);
        }
    }

    // Each blob's square on the floor, worked out once: the redraw only streams the corners.
    private void LoadBlobs(DrawnScene scene)
    {
        blobAlphas.Clear();
        blobCorners.Clear();
        foreach (var blob in scene.BlobShadows)
        {
            var toEye = light.CameraPosition - blob.Center;
            var center = blob.Center + (toEye * (BlobPullTowardEye / Math.Max(toEye.Length(), BlobPullTowardEye)));
            blobAlphas.Add((byte)Math.Clamp(blob.Opacity * scene.BlobOpacity * 255f, 0f, 255f));
            foreach (var corner in QuadCorners)
            {
                blobCorners.Add(center + new Vector3(((corner.X * 2f) - 1f) * blob.Radius, 0f, ((corner.Y * 2f) - 1f) * blob.Radius));
            }
        }
    }

    // The soft discs on the floor, depth-tested, writing no depth, one batch of quads.
    private void DrawBlobs()
    {
        if (blobAlphas.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(blobTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < blobCorners.Count; i++)
        {
            if (i % QuadCorners.Length == 0)
            {
                Rlgl.Color4ub(255, 255, 255, blobAlphas[i / QuadCorners.Length]);
            }

            var uv = QuadCorners[i % QuadCorners.Length];
            var p = blobCorners[i];
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
