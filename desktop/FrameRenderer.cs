// Draws one frame of a world into the window: the 3D scene, the UI canvases, the debug overlay,
// and any screenshots due, captured before the buffers swap so they hold exactly this frame.
// While a scene built in the background waits to be shown, its batches are merged and its meshes
// uploaded, so its first frame draws like any other. With a pacing set (the player's window), a
// frame that would look like the last one drawn, or any frame while the window is minimised, is
// not drawn: it only takes the window's events, which drawing would otherwise have done.
using System.Diagnostics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Desktop.Ui;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using Raylib_cs;

namespace FamilyErrands.Desktop;

internal sealed class FrameRenderer : IDisposable
{
    private readonly World world;
    private readonly RenderList renderList;
    private readonly SceneRenderer scene;
    private readonly FontLibrary fonts;
    private readonly CanvasRenderer canvas;
    private readonly DebugOverlay overlay;
    private readonly List<string> screenshotsDue = [];
    private readonly List<string> failedScreenshots = [];
    private readonly List<Engine.Rendering.Mesh> upcomingMeshes = [];
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private readonly ScreenLook look = new();
    private bool sceneDrawn;
    private Scene? preloaded;

    public FrameRenderer(World world, Action<string> log, GraphicsQuality graphics = GraphicsQuality.Low, Task<FontAtlas?>? fontInMaking = null)
    {
        this.world = world;
        renderList = new RenderList { IncludesDetail = graphics == GraphicsQuality.High };
        scene = new SceneRenderer(graphics);
        fonts = new FontLibrary(log, fontInMaking);
        canvas = new CanvasRenderer(fonts);
        overlay = new DebugOverlay(fonts);
    }

    public bool OverlayShown
    {
        get => overlay.IsShown;
        set => overlay.IsShown = value;
    }

    /// <summary>Whether the UI canvases are drawn over the 3D; the benches time the frame without them.</summary>
    public bool UiShown { get; set; } = true;

    /// <summary>
    /// Whether the 3D leaves out the rows an opaque banner covers even with the UI hidden, as the
    /// whole frame does; the render bench times the UI's own cost against such a frame.
    /// </summary>
    public bool BannerRowsLeftOut { get; set; }

    /// <summary>Whether high graphics smooths the 3D's edges (the default); the render bench times the frame without it too.</summary>
    public bool AntiAliased
    {
        get => scene.AntiAliased;
        set => scene.AntiAliased = value;
    }

    /// <summary>When set, each frame records the scene it draws into it, for the render bench's raw redraw.</summary>
    public DrawnScene? Recording
    {
        get => scene.Recording;
        set => scene.Recording = value;
    }

    /// <summary>When set, told as each pass of the 3D ends (the UI's end included), for the bench's timing of the passes.</summary>
    public IFramePassMarks? PassMarks
    {
        get => scene.PassMarks;
        set => scene.PassMarks = value;
    }

    /// <summary>When set, unchanged frames are drawn only as often as it asks; the benches leave it unset and draw every frame.</summary>
    public FramePacing? Pacing { get; set; }

    public IReadOnlyList<string> FailedScreenshots => failedScreenshots;

    /// <summary>Draw calls of the last frame, scene and UI together.</summary>
    public int DrawCalls => (sceneDrawn ? scene.DrawCalls : 0) + (UiShown ? canvas.DrawCalls : 0);

    /// <summary>Saves the next drawn frame to <paramref name="file"/>; a write that fails is said at once, in one line.</summary>
    public void CaptureNextFrame(string file) => screenshotsDue.Add(file);

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        PreloadUpcomingScene();
        renderList.Collect(world);
        if (!ShouldDraw(width, height))
        {
            Raylib.PollInputEvents();
            return;
        }

        Raylib.BeginDrawing();
        // Reading the rays also lets the physics drop the expired ones, overlay or not.
        var debugRays = world.Subsystems.TryGet<PhysicsWorld>(out var physics) ? physics.DebugRays : null;
        // A screen whose UI opens with an opaque full-screen shape (the menus) hides the 3D entirely.
        sceneDrawn = !UiShown || !canvas.CoversScreen(renderList, width, height);
        if (sceneDrawn)
        {
            // Rows an opaque banner will cover are not filled at all.
            var rows = UiShown || BannerRowsLeftOut ? OpaqueEdgeBands.RowsLeftVisible(renderList, width, height) : (0, height);
            scene.Draw(renderList, OverlayShown ? debugRays : null, width, height, rows);
        }

        if (UiShown)
        {
            canvas.Draw(renderList, width, height);
        }

        overlay.Draw(DrawCalls, renderList.ItemCount);
        SaveDueScreenshots();
        if (sceneDrawn)
        {
            scene.FinishFrame(renderList, width, height);
        }

        Raylib.EndDrawing();
        overlay.RecordFrameTime(frameClock.Elapsed.TotalMilliseconds);
        frameClock.Restart();
    }

    public void Dispose()
    {
        canvas.Dispose();
        scene.Dispose();
        fonts.Dispose();
    }

    private bool ShouldDraw(int width, int height)
    {
        if (Pacing is not { } pacing)
        {
            return true;
        }

        if (Raylib.IsWindowMinimized())
        {
            return false;
        }

        // The look is written down every frame, so the next one is compared with this one. While
        // the game's clock stands (the pause), the 3D behind the menu moves only by what runs on
        // the real clock, a breathing marker: that is drawn at the still rate, as cheap as any menu.
        var changed = look.Update(renderList, width, height) && !(world.Time.TimeScale == 0f && look.OnlyTheSceneChanged);
        var mustDraw = screenshotsDue.Count > 0 || OverlayShown || world.Scenes.Upcoming is not null;
        return pacing.ShouldDraw(pacing.Now, changed || mustDraw);
    }

    private void PreloadUpcomingScene()
    {
        var upcoming = world.Scenes.Upcoming;
        if (upcoming is not null && !ReferenceEquals(upcoming, preloaded))
        {
            ScenePreload.Prepare(upcoming, upcomingMeshes);
            scene.Upload(upcomingMeshes);
            upcomingMeshes.Clear();
        }

        preloaded = upcoming;
    }

    private unsafe void SaveDueScreenshots()
    {
        if (screenshotsDue.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        // Read at the framebuffer's own size: raylib's screen capture multiplies the window's size by
        // the desktop's scale, which overshoots a window already sized in pixels on a scaled desktop.
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        Raylib.UnloadImage(image);
        foreach (var file in screenshotsDue)
        {
            var failure = png is null ? "the picture could not be encoded" : ScreenshotFile.Write(new ReadOnlySpan<byte>(png, size), file);
            if (failure is not null)
            {
                failedScreenshots.Add(file);
                Console.Error.WriteLine($"Screenshot {LogText.Escape(file)} could not be written ({LogText.Escape(failure)}); the game goes on without it.");
            }
        }

        Raylib.MemFree(png);
        screenshotsDue.Clear();
    }
}
