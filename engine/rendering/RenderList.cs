// What a frame draws, gathered from the live scene by one walk of the object tree. The lists are
// reused from frame to frame, so collecting allocates nothing once they have grown.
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
    private readonly List<StaticBatch> batches = [];
    private readonly List<FadeOverlay> faders = [];
    private readonly List<Canvas> canvases = [];
    private float[] sortKeys = new float[256];

    public IReadOnlyList<RenderItem> Opaque => opaque;

    public IReadOnlyList<RenderItem> Transparent => transparent;

    public IReadOnlyList<ShadowItem> Shadows => shadows;

    /// <summary>UI canvases in drawing order: by sort order, then in tree order.</summary>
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
        batches.Clear();
        faders.Clear();
        canvases.Clear();
        Camera = null;
        Environment = LightingEnvironment.Default;
        SunDirection = DefaultSunDirection;
        SunColor = DefaultSunColor;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], insideCanvas: false);
        }

        foreach (var batch in batches)
        {
            batch.Refresh();
            var parts = batch.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                Add(new RenderItem(parts[i].Mesh, parts[i].Material, Matrix4x4.Identity));
            }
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

    private void Visit(SceneObject node, bool insideCanvas)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not { Enabled: true, IsDestroyed: false } component)
            {
                continue;
            }

            // A canvas inside another canvas is part of the outer one's tree, as for hit testing.
            if (component is Canvas canvas)
            {
                if (!insideCanvas)
                {
                    InsertBySortOrder(canvas);
                }

                insideCanvas = true;
            }
            else
            {
                Take(component);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], insideCanvas);
        }
    }

    private void Take(Behaviour component)
    {
        switch (component)
        {
            case MeshRenderer renderer when renderer.IsVisible && !IsDrawnByBatch(renderer):
                Add(new RenderItem(renderer.Mesh!, renderer.Material!, renderer.Transform.LocalToWorld));
                break;
            case StaticBatch batch:
                // Built before its children are visited, so its sources are not drawn twice.
                if (!batch.IsBuilt)
                {
                    batch.Build();
                }

                batches.Add(batch);
                break;
            case Camera camera when Camera is null || camera.Depth > Camera.Depth:
                Camera = camera;
                break;
            case SunLight sun:
                SunDirection = SafeDirection(sun.Transform.Forward);
                SunColor = new Color(sun.Color.R * sun.Intensity, sun.Color.G * sun.Intensity, sun.Color.B * sun.Intensity);
                break;
            case RenderSettings settings:
                Environment = settings.Environment;
                break;
            case FadeOverlay fader:
                faders.Add(fader);
                break;
            case BlobShadow shadow:
                shadows.Add(new ShadowItem(shadow.Transform.Position + shadow.Offset, shadow.Radius, shadow.Opacity));
                break;
        }
    }

    // A source that changed its look is drawn on its own this very frame; its batch lets go of it
    // when refreshed after the walk.
    private static bool IsDrawnByBatch(MeshRenderer renderer) =>
        renderer.BatchedBy is { Enabled: true, IsDestroyed: false } batch && batch.StillDraws(renderer);

    // Stable: canvases of equal sort order keep their tree order.
    private void InsertBySortOrder(Canvas canvas)
    {
        var at = canvases.Count;
        while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }

        canvases.Insert(at, canvas);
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
