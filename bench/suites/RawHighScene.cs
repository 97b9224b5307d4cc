// The render bench's scene at high graphics without the engine: the same passes (the picture with
// the high shaders, then the shadow map for the next frames, on the renderer's cadence) over a fixed list of the batch's
// merged meshes and the walkers, matrices computed inline, no world, no scene walk, no culling.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

/// <summary>
/// Draws the bench scene directly through raylib and the renderer's own shader, shadow and upload
/// classes, as a baseline without engine overhead. The constructor fills one item list, merged
/// static parts first and walkers after them; Frame moves the walkers, draws the picture, then at
/// intervals redraws the shadow map from the same list. Both passes share one mesh cache. It needs
/// an open raylib window, and Frame must be called once per picture.
/// </summary>
internal sealed class RawHighScene : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const float FieldOfView = 60f;
    private const float Near = 0.1f;
    private const float Far = 500f;

    private readonly RenderBenchLayout layout;
    private readonly LitShaderSet shader = new(GraphicsQuality.High);
    private readonly SunShadowMap sunShadows = new();
    private readonly GpuMeshCache uploads = new();
    private readonly List<RenderItem> items = [];
    /// <summary>
    /// Index of the first walker in the list; everything before it is static and is never
    /// rewritten.
    /// </summary>
    private readonly int firstWalker;
    private double time;
    private int frames;

    public RawHighScene(RenderBenchLayout layout, IReadOnlyList<BatchPart> mergedParts)
    {
        this.layout = layout;
        foreach (var part in mergedParts)
        {
            items.Add(new RenderItem(part.Mesh, part.Material, Matrix4x4.Identity));
        }

        firstWalker = items.Count;
        for (var i = 0; i < layout.WalkerCount; i++)
        {
            items.Add(new RenderItem(layout.Capsule, layout.WalkerMaterial, Matrix4x4.Identity));
        }
    }

    public void Frame()
    {
        // Advances by a fixed step rather than real time, so walker positions depend only on the
        // number of frames drawn.
        time += FrameTime;
        for (var i = 0; i < layout.WalkerCount; i++)
        {
            items[firstWalker + i] = items[firstWalker + i] with { World = Matrix4x4.CreateTranslation(RenderBenchLayout.WalkerPosition(i, time)) };
        }

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var aspect = width / (float)height;
        var sun = BenchLighting.SunDirection;
        var environment = LightingEnvironment.Default;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(environment.SkyHorizon.ToRaylib());
        var skyBottom = ViewMatrices.HorizonRow(Vector3.Transform(Vector3.UnitZ, layout.CameraRotation), FieldOfView, height);
        if (skyBottom > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, skyBottom, environment.SkyTop.ToRaylib(), environment.SkyHorizon.ToRaylib());
        }

        // Flushes the batched sky gradient before the matrices change; otherwise it would be drawn
        // later with the camera's 3D matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the 2D projection, which the matching pop after the scene puts back.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(ViewMatrices.Perspective(FieldOfView, aspect, Near, Far)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(ViewMatrices.View(layout.CameraPosition, layout.CameraRotation)));
        Rlgl.EnableDepthTest();
        // Culls front faces while the scene is drawn; the value 1 set afterwards returns to
        // culling back faces.
        Rlgl.SetCullFace(0);
        shader.SetLighting(BenchLighting.Seen(layout.CameraPosition));
        foreach (var item in items)
        {
            shader.Draw(uploads.Get(item.Mesh), item.Material.Color.ToRaylib(), Vector3.Zero, ViewMatrices.ToRaylib(item.World), item.Material.Pattern);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // The counter is read before it is raised, so the very first frame draws a map. It comes
        // after the picture, so a picture is lit with a map from an earlier frame, and the depth
        // and its fit are handed over together to keep them matching.
        if (frames++ % SunShadowMap.RedrawEveryFrames == 0)
        {
            var fit = SunShadowFit.Around(layout.CameraPosition, layout.CameraRotation, FieldOfView, aspect, Near, SunShadowMap.Distance, sun, SunShadowMap.Size);
            sunShadows.Render(items, fit, uploads);
            shader.SetShadow(sunShadows.Depth, fit);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Releases only what this class created; the layout and the merged meshes remain the caller's.
    /// </summary>
    public void Dispose()
    {
        uploads.Dispose();
        sunShadows.Dispose();
        shader.Dispose();
    }
}
