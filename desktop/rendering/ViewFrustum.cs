// The six planes of what a camera sees, taken from its view-projection matrix, for skipping meshes
// wholly off screen. A mesh is tested by the sphere around its bounds, so the test never hides a
// mesh that shows.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Desktop.Rendering;

internal readonly struct ViewFrustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    /// <summary>From a System.Numerics (row-vector) view-projection with GL depth -1..1.</summary>
    public ViewFrustum(Matrix4x4 m)
    {
        left = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        right = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        bottom = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        top = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        near = Plane.Normalize(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        far = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    public bool MaySee(MeshBounds bounds, Matrix4x4 world)
    {
        var center = Vector3.Transform(bounds.Center, world);
        var radius = RadiusOf(bounds, world);
        return Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius)
            && Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);
    }

    /// <summary>Whether the sphere of <paramref name="radius"/> moved in a line from <paramref name="from"/> to
    /// <paramref name="to"/> may cross the view; like <see cref="MaySee"/>, it never says no to what shows.</summary>
    public bool MaySeeSwept(Vector3 from, Vector3 to, float radius) =>
        InsideSwept(left, from, to, radius) && InsideSwept(right, from, to, radius) && InsideSwept(bottom, from, to, radius)
        && InsideSwept(top, from, to, radius) && InsideSwept(near, from, to, radius) && InsideSwept(far, from, to, radius);

    /// <summary>The radius of the sphere around <paramref name="bounds"/> placed by <paramref name="world"/>.</summary>
    public static float RadiusOf(MeshBounds bounds, Matrix4x4 world)
    {
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return bounds.Size.Length() * 0.5f * scale;
    }

    private static bool InsideSwept(Plane plane, Vector3 from, Vector3 to, float radius) =>
        Inside(plane, from, radius) || Inside(plane, to, radius);

    private static bool Inside(Plane plane, Vector3 center, float radius) =>
        Vector3.Dot(plane.Normal, center) + plane.D >= -radius;
}
