// The minimap's sums, apart from the drawing: world x/z to the map (north up, east right) around
// its target, markers held inside the map's edge, and the follow camera's view cone, so the map
// shows which way the screen looks.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public static class MinimapGeometry
{
    /// <summary>How far past the map's radius the cone's sides reach, so they always run off the map.</summary>
    public const float ConeReach = 3f;

    /// <summary>Map units per world unit: the target's radius reaches the nearer edge.</summary>
    public static float Scale(UiRect rect, float viewRadius) => Math.Min(rect.Width, rect.Height) / 2f / viewRadius;

    public static Vector2 ToMap(UiRect rect, float viewRadius, Vector3 origin, Vector3 world)
    {
        var scale = Scale(rect, viewRadius);
        return rect.Center + new Vector2((world.X - origin.X) * scale, -(world.Z - origin.Z) * scale);
    }

    /// <summary>
    /// Keeps an icon of <paramref name="radius"/> with a pip of <paramref name="pipLength"/> inside
    /// <paramref name="rect"/>: a point off the map moves in toward the centre until it fits.
    /// </summary>
    public static MinimapPlacement Place(UiRect rect, Vector2 point, float radius, float pipLength)
    {
        var centre = rect.Center;
        var offset = point - centre;
        var inset = radius + pipLength;
        var halfWidth = MathF.Max((rect.Width / 2f) - inset, 0f);
        var halfHeight = MathF.Max((rect.Height / 2f) - inset, 0f);
        var fit = MathF.Min(
            MathF.Abs(offset.X) > halfWidth ? halfWidth / MathF.Abs(offset.X) : 1f,
            MathF.Abs(offset.Y) > halfHeight ? halfHeight / MathF.Abs(offset.Y) : 1f);
        if (fit >= 1f)
        {
            return new MinimapPlacement(point, false, Vector2.Zero);
        }

        return new MinimapPlacement(centre + (offset * fit), true, Vector2.Normalize(offset));
    }

    /// <summary>
    /// The triangle the map's view source sees: its apex at the source, its sides
    /// <see cref="Minimap.ViewHalfAngle"/> either side of its heading. False without a source or
    /// while it looks straight down.
    /// </summary>
    public static bool TryViewCone(Minimap map, UiRect rect, out Vector2 apex, out Vector2 left, out Vector2 right)
    {
        ArgumentNullException.ThrowIfNull(map);
        apex = left = right = Vector2.Zero;
        if (map.ViewFrom is not { } eye || map.Target is not { } target)
        {
            return false;
        }

        var forward = eye.Forward;
        var heading = new Vector2(forward.X, forward.Z);
        if (heading.LengthSquared() < 1e-6f)
        {
            return false;
        }

        heading = Vector2.Normalize(heading);
        var half = map.ViewHalfAngle * MathUtil.Deg2Rad;
        var reach = map.ViewRadius * ConeReach / MathF.Cos(half);
        apex = ToMap(rect, map.ViewRadius, target.Position, eye.Position);
        left = apex + (Turned(heading, half) * reach * Scale(rect, map.ViewRadius));
        right = apex + (Turned(heading, -half) * reach * Scale(rect, map.ViewRadius));
        return true;
    }

    // Turns a world x/z heading counter-clockwise seen from above, then flips z for the map's y-down.
    private static Vector2 Turned(Vector2 heading, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        var turned = new Vector2((heading.X * cos) - (heading.Y * sin), (heading.X * sin) + (heading.Y * cos));
        return new Vector2(turned.X, -turned.Y);
    }
}
