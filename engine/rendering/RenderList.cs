// What a frame draws, gathered from the live scene by one walk of the object tree. The lists are
// reused from frame to frame, so collecting allocates nothing once they have grown.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class RenderList
{
    private readonly List<RenderItem> opaque = [];
    private readonly List<RenderItem> transparent = [];
    private readonly List<ShadowItem> shadows = [];
    private readonly List<StaticBatch> batches = [];

    public IReadOnlyList<RenderItem> Opaque => opaque;

    public IReadOnlyList<RenderItem> Transparent => transparent;

    public IReadOnlyList<ShadowItem> Shadows => shadows;

    public Camera? Camera { get; private set; }

    public LightingEnvironment Environment { get; private set; } = LightingEnvironment.Default;

    /// <summary>The direction sunlight travels, unit length.</summary>
    public Vector3 SunDirection { get; private set; } = DefaultSunDirection;

    /// <summary>Sun colour times intensity.</summary>
    public Color SunColor { get; private set; } = DefaultSunColor;

    public int ItemCount => opaque.Count + transparent.Count;

    private static Vector3 DefaultSunDirection => Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private static Color DefaultSunColor => new(0.7f, 0.67f, 0.62f);

    public void Collect(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        opaque.Clear();
        transparent.Clear();
        shadows.Clear();
        batches.Clear();
        Camera = null;
        Environment = LightingEnvironment.Default;
        SunDirection = DefaultSunDirection;
        SunColor = DefaultSunColor;
        foreach (var root in world.Roots)
        {
            Visit(root);
        }

        foreach (var batch in batches)
        {
            batch.Refresh();
            foreach (var part in batch.Parts)
            {
                Add(new RenderItem(part.Mesh, part.Material, Matrix4x4.Identity));
            }
        }
    }

    private void Visit(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component.Enabled && !component.IsDestroyed)
            {
                Take(component);
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child);
        }
    }

    private void Take(Behaviour component)
    {
        switch (component)
        {
            case MeshRenderer renderer when renderer.IsVisible && renderer.BatchedBy is not { Enabled: true, IsDestroyed: false }:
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
            case BlobShadow shadow:
                shadows.Add(new ShadowItem(shadow.Transform.Position + shadow.Offset, shadow.Radius, shadow.Opacity));
                break;
        }
    }

    private void Add(RenderItem item)
    {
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
