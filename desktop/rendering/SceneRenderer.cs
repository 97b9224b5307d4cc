// Draws a collected frame: sky gradient, lit solid meshes, blob shadows, see-through meshes, the
// physics' debug rays when asked, in high graphics smoothed by FxaaPass before the UI, and, once
// the frame's UI is drawn too, in high graphics the sun's shadow map for the next frames. The view
// is mirrored (see ViewMatrices), so GL's front faces are culled. At high graphics the lit draws
// are handed to a software GL's raster threads as they are submitted (RasterHandOff).
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullGlFrontFaces = 0;
    private const int CullGlBackFaces = 1;
    private const float ShadowPullTowardEye = 0.08f;

    // With real shadows the blob only marks the feet.
    private const float BlobOpacityWithShadowMap = 0.4f;

    private readonly LitShaderSet shader;
    private readonly SunShadowMap? sunShadows;
    private readonly FxaaPass? antiAliasing;
    private readonly GpuMeshCache meshes = new();
    private readonly RasterHandOff handOff;
    private readonly Texture2D shadowTexture;
    private readonly float blobOpacity = 1f;
    private SunShadowFit sunShadowFit;
    private SunShadowFit? fitInShaders;
    private bool sunShadowsReady;
    private int framesSinceShadowMap;

    public SceneRenderer(GraphicsQuality quality = GraphicsQuality.Low)
    {
        shader = new LitShaderSet(quality);
        handOff = new RasterHandOff(quality);
        if (quality == GraphicsQuality.High)
        {
            sunShadows = new SunShadowMap();
            antiAliasing = new FxaaPass();
            blobOpacity = BlobOpacityWithShadowMap;
        }

        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        shadowTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(shadowTexture, TextureFilter.Bilinear);
    }

    /// <summary>Draw calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Puts <paramref name="upcoming"/> on the GPU now, so the frames that draw them need not.</summary>
    public void Upload(IReadOnlyList<Engine.Rendering.Mesh> upcoming)
    {
        for (var i = 0; i < upcoming.Count; i++)
        {
            meshes.Get(upcoming[i]);
        }
    }

    /// <summary>When set, each frame records what it draws into it, for the render bench's raw redraw.</summary>
    public DrawnScene? Recording { get; set; }

    /// <summary>When set, told as each pass of the frame ends, for the bench's timing of the passes.</summary>
    public IFramePassMarks? PassMarks { get; set; }

    /// <summary>Whether high graphics smooths the 3D's edges; the render bench times the frame without it too.</summary>
    public bool AntiAliased { get; set; } = true;

    /// <summary>
    /// Draws the scene into the screen's rows from <paramref name="rows"/>.Top up to .Bottom; the
    /// rows outside are left as they are, for what will be painted over them opaquely.
    /// </summary>
    public void Draw(RenderList list, IReadOnlyList<DebugRay>? debugRays, int screenWidth, int screenHeight, (int Top, int Bottom) rows)
    {
        PassMarks?.Ended(FramePass.Collect);
        DrawCalls = 0;
        var smoothed = AntiAliased && antiAliasing is not null && antiAliasing.Begin(screenWidth, screenHeight);
        // The sky gradient only paints colour; without this clear the last frame's depth hides
        // anything that moved, leaving sky-coloured ghosts of animated characters. The whole
        // screen is cleared, the rows left alone included: a software GL clears a whole screen
        // on its quick path, and one cut to the rows cost the frame more than the rows saved.
        Raylib.ClearBackground(list.Environment.SkyHorizon.ToRaylib());
        var allRows = rows.Top <= 0 && rows.Bottom >= screenHeight;
        if (!allRows)
        {
            Raylib.BeginScissorMode(0, rows.Top, screenWidth, rows.Bottom - rows.Top);
        }

        DrawScene(list, debugRays, screenWidth, screenHeight);
        if (!allRows)
        {
            Raylib.EndScissorMode();
        }

        if (smoothed)
        {
            antiAliasing!.DrawToScreen(rows);
            DrawCalls++;
        }

        PassMarks?.Ended(FramePass.EdgeSmoothing);

        Recording?.RecordAntiAliasing(smoothed);
    }

    /// <summary>Call after the frame's UI, before it is shown, for every frame <see cref="Draw"/> drew.</summary>
    public void FinishFrame(RenderList list, int screenWidth, int screenHeight)
    {
        PassMarks?.Ended(FramePass.Ui);
        if (sunShadows is not null && list.Camera is { } camera)
        {
            DrawSunShadows(list, camera, screenWidth, screenHeight);
        }

        PassMarks?.Ended(FramePass.SunShadowMap);

        meshes.EndFrame();
    }

    private void DrawScene(RenderList list, IReadOnlyList<DebugRay>? debugRays, int screenWidth, int screenHeight)
    {
        var environment = list.Environment;
        var camera = list.Camera;
        // A program keeps the values it was given, so the shadow's go to the shaders only when a
        // redrawn map brings a new fit, not with every frame.
        if (sunShadowsReady && sunShadowFit != fitInShaders)
        {
            shader.SetShadow(sunShadows!.Depth, sunShadowFit);
            fitInShaders = sunShadowFit;
        }

        var skyBottom = camera is null ? screenHeight : ViewMatrices.HorizonRow(camera.Transform.Forward, camera.FieldOfView, screenHeight);
        var sunDraws = 0;
        if (skyBottom > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, screenWidth, skyBottom, environment.SkyTop.ToRaylib(), environment.SkyHorizon.ToRaylib());
            DrawCalls++;
            if (sunShadows is not null && camera is not null)
            {
                sunDraws = SkySun.Draw(camera, list.SunDirection, screenWidth, screenHeight);
                DrawCalls += sunDraws;
            }
        }

        Recording?.BeginScene(environment, skyBottom, sunDraws > 0);
        PassMarks?.Ended(FramePass.ClearAndSky);

        if (camera is null)
        {
            return;
        }

        var cameraPosition = camera.Transform.Position;
        var (view, projection) = Begin3D(camera, cameraPosition, screenWidth, screenHeight);
        var lighting = new LightingUniforms(
            list.SunDirection,
            list.SunColor.ToVector3(),
            environment.AmbientSky.ToVector3(),
            environment.AmbientGround.ToVector3(),
            cameraPosition,
            environment.SkyHorizon.ToVector3(),
            environment.FogStart,
            environment.FogEnd);
        shader.SetLighting(lighting);
        Recording?.RecordView(view, projection, lighting);
        var frustum = new ViewFrustum(view * projection);
        DrawItems(list.Opaque, frustum, Recording?.Opaque);
        PassMarks?.Ended(FramePass.Opaque);
        DrawShadows(list.Shadows, cameraPosition);
        PassMarks?.Ended(FramePass.BlobShadows);
        Rlgl.DisableDepthMask();
        DrawItems(list.Transparent, frustum, Recording?.Transparent);
        Rlgl.EnableDepthMask();
        if (debugRays is not null)
        {
            DrawRays(debugRays);
        }

        End3D();
        PassMarks?.Ended(FramePass.SeeThrough);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(shadowTexture);
        sunShadows?.Dispose();
        antiAliasing?.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    // Drawn after the whole frame for the next frames: switching to the map's target makes a
    // software GL finish what was drawn so far, so drawing it between the scene and the UI cost the
    // frame a second wait. The map is redrawn every third frame (the world around it stands still),
    // so shadows trail their casters by one to three frames, a few centimetres at a run, under the soft edge.
    private void DrawSunShadows(RenderList list, Engine.Rendering.Camera camera, int screenWidth, int screenHeight)
    {
        if (sunShadowsReady && (++framesSinceShadowMap % SunShadowMap.RedrawEveryFrames) != 0)
        {
            return;
        }

        var transform = camera.Transform;
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        var near = Math.Max(0.01f, camera.Near);
        var distance = Math.Min(SunShadowMap.Distance, Math.Max(1f, camera.Far));
        var fit = SunShadowFit.Around(transform.Position, transform.Rotation, camera.FieldOfView, aspect, near, distance, list.SunDirection, SunShadowMap.Size);
        var shadowedView = ViewMatrices.View(transform.Position, transform.Rotation) * ViewMatrices.Perspective(camera.FieldOfView, aspect, near, Math.Max(near + 0.1f, distance));
        var reach = new SunShadowReach(shadowedView, list.SunDirection);
        Recording?.BeginShadowPass(fit);
        DrawCalls += sunShadows!.Render(list.Opaque, fit, reach, meshes, Recording?.ShadowCasters);
        sunShadowFit = fit;
        sunShadowsReady = true;
    }

    private static (Matrix4x4 View, Matrix4x4 Projection) Begin3D(Engine.Rendering.Camera camera, Vector3 cameraPosition, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        var near = Math.Max(0.01f, camera.Near);
        var far = Math.Max(near + 0.1f, camera.Far);
        var projection = ViewMatrices.Perspective(camera.FieldOfView, aspect, near, far);
        var view = ViewMatrices.View(cameraPosition, camera.Transform.Rotation);
        Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullGlFrontFaces);
        return (view, projection);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullGlBackFaces);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawItems(IReadOnlyList<RenderItem> items, ViewFrustum frustum, List<RenderItem>? drawn)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!frustum.MaySee(item.Mesh.Bounds, item.World))
            {
                continue;
            }

            shader.Draw(meshes.Get(item.Mesh), item.Material.Color.ToRaylib(), item.Material.Emission.ToVector3(), ViewMatrices.ToRaylib(item.World), item.Material.Pattern);
            DrawCalls++;
            handOff.Drew();
            drawn?.Add(item);
        }
    }

    // Soft discs laid on the floor; depth-tested so walls hide them, writing no depth themselves.
    // Each disc is pulled a little toward the eye so it wins against a rug or a floor a few
    // centimetres higher instead of flickering in stripes with it.
    private void DrawShadows(IReadOnlyList<ShadowItem> shadows, Vector3 cameraPosition)
    {
        if (shadows.Count == 0)
        {
            return;
        }

        Recording?.RecordBlobShadows(shadows, blobOpacity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(shadowTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            var toEye = cameraPosition - shadow.Center;
            var c = shadow.Center + (toEye * (ShadowPullTowardEye / Math.Max(toEye.Length(), ShadowPullTowardEye)));
            var r = shadow.Radius;
            Rlgl.Color4ub(255, 255, 255, (byte)Math.Clamp(shadow.Opacity * blobOpacity * 255f, 0f, 255f));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(c.X - r, c.Y, c.Z - r);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(c.X - r, c.Y, c.Z + r);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(c.X + r, c.Y, c.Z + r);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(c.X + r, c.Y, c.Z - r);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    private void DrawRays(IReadOnlyList<DebugRay> rays)
    {
        if (rays.Count == 0)
        {
            return;
        }

        for (var i = 0; i < rays.Count; i++)
        {
            var ray = rays[i];
            Raylib.DrawLine3D(ray.Origin, ray.Origin + (ray.Direction * ray.Length), ray.Color.ToRaylib());
        }

        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
    }
}
