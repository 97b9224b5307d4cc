// Whether a caster's shadow can fall where the camera looks: its sphere, swept along the sunlight
// down to the lowest shadowed height, must cross the camera's view out to the shadows' distance.
// The sun's box is square around the view, so its corners and its reach toward the sun hold many
// casters whose shadows fall beside the view; each would cost the map a draw and its fill.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Desktop.Rendering;

internal readonly struct SunShadowReach
{
    /// <summary>The map is drawn for the next few frames too: a shadow just outside this view may show in theirs.</summary>
    public const float ViewMargin = 0.5f;

    // A sun this near the horizon throws shadows too long to bound; every caster is kept then.
    private const float LowestSunHeight = 0.05f;

    private readonly ViewFrustum view;
    private readonly Vector3 sunDirection;

    /// <param name="cameraViewProjection">The camera's view-projection, its far plane at the shadows' distance.</param>
    /// <param name="sunDirection">The way the sunlight travels, normalized.</param>
    public SunShadowReach(Matrix4x4 cameraViewProjection, Vector3 sunDirection)
    {
        view = new ViewFrustum(cameraViewProjection);
        this.sunDirection = sunDirection;
    }

    public bool MayShow(MeshBounds bounds, Matrix4x4 world)
    {
        var center = Vector3.Transform(bounds.Center, world);
        var radius = ViewFrustum.RadiusOf(bounds, world) + ViewMargin;
        if (-sunDirection.Y < LowestSunHeight)
        {
            return true;
        }

        var fall = MathF.Max(0f, center.Y + radius - SunShadowFit.LowestShadowHeight) / -sunDirection.Y;
        return view.MaySeeSwept(center, center + (sunDirection * fall), radius);
    }
}
