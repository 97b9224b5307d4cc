// What a frame draws, gathered from the components signed in as live (RenderRegistry, the UI's
// shown canvases, the scene faders), so a frame never walks the scenery the batches draw. The
// lists are reused from frame to frame, so collecting allocates nothing once they have grown.
using System.Numerics;
using System.Runtime.InteropServices;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Rendering;

public sealed class RenderList
{
    private readonly List<RenderItem> opaque = [];
    private readonly List<RenderItem> transparent = [];
    private readonly List<ShadowItem> shadows = [];
    private readonly List<FadeOverlay> faders = [];
    private readonly List<Canvas> canvases = [];
    private float[] sortKeys = new float[256];

    public IReadOnlyList<RenderItem> Opaque => opaque;

    public IReadOnlyList<RenderItem> Transparent => transparent;

    public IReadOnlyList<ShadowItem> Shadows => shadows;

    /// <summary>UI canvases in drawing order, as the pointer routing takes them (<see cref="UiInput.Canvases"/>).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Scene faders, drawn over everything else.</summary>
    public IReadOnlyList<FadeOverlay> Faders => faders;

    public Camera? Camera { get; private set; }

    public LightingEnvironment Environment { get; private set; } = LightingEnvironment.Default;

    /// <summary>The direction sunlight travels, unit length.</summary>
    public Vector3 SunDirection { get; private set; } = DefaultSunDirection;

    /// <summary>Sun colour times intensity.</summary>
    public Color SunColor { get; private set; } = DefaultSunColor;

    public int ItemCount => opaque.Count + transparent.Count;

    /// <summary>Whether meshes of detail materials are collected: on at high graphics; off (low), they are skipped.</summary>
    public bool IncludesDetail { get; init; }

    private static Vector3 DefaultSunDirection => Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private static Color DefaultSunColor => new(0.7f, 0.67f, 0.62f);

    public void Collect(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        opaque.Clear();
        transparent.Clear();
        shadows.Clear();
        faders.Clear();
        canvases.Clear();
        Camera = null;
        Environment = LightingEnvironment.Default;
        SunDirection = DefaultSunDirection;
        SunColor = DefaultSunColor;
        if (world.Subsystems.TryGet<RenderRegistry>(out var registry))
        {
            CollectFrom(registry);
        }

        if (world.Subsystems.TryGet<UiInput>(out var ui))
        {
            ui.CollectCanvases();
            canvases.AddRange(ui.Canvases);
        }

        if (world.Subsystems.TryGet<SceneFader>(out var fader))
        {
            faders.AddRange(fader.Shown);
        }

        SortTallestFirst();
    }

    // The scene is seen from above: drawing tall things first and the broad floors and ground last
    // lets the depth test reject floor pixels hidden under furniture and characters before they are
    // shaded, which is most of the cost of a frame on a software renderer. Sorted on keys worked out
    // once per item: a comparison delegate working out both tops at every step cost several times more.
    private void SortTallestFirst()
    {
        var items = CollectionsMarshal.AsSpan(opaque);
        if (sortKeys.Length < items.Length)
        {
            sortKeys = new float[Math.Max(items.Length, sortKeys.Length * 2)];
        }

        var keys = sortKeys.AsSpan(0, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            keys[i] = -TopOf(items[i]);
        }

        keys.Sort(items);
    }

    private static float TopOf(in RenderItem item) => item.World.M42 + (item.Mesh.Bounds.Max.Y * item.World.M22);

    private void CollectFrom(RenderRegistry registry)
    {
        // Batches first: one that lets a source go lists it with the renderers, so a source that
        // changed its look is drawn on its own this very frame.
        var batches = registry.Batches.Members;
        for (var i = 0; i < batches.Count; i++)
        {
            batches[i].Refresh();
        }

        var renderers = registry.Renderers.Members;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { Mesh: { } mesh, Material: { } material } renderer)
            {
                Add(new RenderItem(mesh, material, renderer.Transform.LocalToWorld));
            }
        }

        for (var b = 0; b < batches.Count; b++)
        {
            var parts = batches[b].Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                Add(new RenderItem(parts[i].Mesh, parts[i].Material, Matrix4x4.Identity));
            }
        }

        Camera = registry.DrawingCamera();

        var suns = registry.Suns.Members;
        if (suns.Count > 0)
        {
            var sun = suns[^1];
            SunDirection = SafeDirection(sun.Transform.Forward);
            SunColor = new Color(sun.Color.R * sun.Intensity, sun.Color.G * sun.Intensity, sun.Color.B * sun.Intensity);
        }

        var settings = registry.Settings.Members;
        if (settings.Count > 0)
        {
            Environment = settings[^1].Environment;
        }

        var blobs = registry.BlobShadows.Members;
        for (var i = 0; i < blobs.Count; i++)
        {
            var shadow = blobs[i];
            shadows.Add(new ShadowItem(shadow.Transform.Position + shadow.Offset, shadow.Radius, shadow.Opacity));
        }
    }

    private void Add(RenderItem item)
    {
        if (item.Material.IsDetail && !IncludesDetail)
        {
            return;
        }

        if (item.Material.IsTransparent)
        {
            transparent.Add(item);
        }
        else
        {
            opaque.Add(item);
        }
    }

    private static Vector3 SafeDirection(Vector3 direction) =>
        direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : DefaultSunDirection;
}
