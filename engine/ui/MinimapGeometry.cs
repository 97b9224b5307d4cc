// The minimap's sums, apart from the drawing: the map turned so the follow camera looks up it,
// world x/z to the map around its target, markers and the north mark held inside the map's edge,
// and the camera's view cone, so the map shows which way the screen looks.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public static class MinimapGeometry
{
    /// <summary>How far past the map's radius the cone's sides reach, so they always run off the map.</summary>
    public const float ConeReach = 3f;

    /// <summary>Map units per world unit: the target's radius reaches the nearer edge.</summary>
    public static float Scale(UiRect rect, float viewRadius) => Math.Min(rect.Width, rect.Height) / 2f / viewRadius;

    /// <summary>
    /// The map laid on <paramref name="rect"/>: centred on the target, the view source's heading
    /// up. North is up without a source, or while it looks straight down and has no heading.
    /// </summary>
    public static MinimapView View(Minimap map, UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(map);
        var origin = map.Target?.Position ?? Vector3.Zero;
        return new MinimapView(rect.Center, Scale(rect, map.ViewRadius), origin, Heading(map) ?? MinimapView.North);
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

    /// <summary>Where the north mark of <paramref name="radius"/> sits: just inside the map's rim, the way north lies on the map.</summary>
    public static Vector2 NorthMark(MinimapView view, UiRect rect, float radius)
    {
        var far = view.Centre + (view.Direction(MinimapView.North) * (rect.Width + rect.Height));
        return Place(rect, far, radius, 0f).Position;
    }

    /// <summary>
    /// The triangle the map's view source sees: its apex at the source, its sides
    /// <see cref="Minimap.ViewHalfAngle"/> either side of its heading, which is up on the map.
    /// False without a source or while it looks straight down.
    /// </summary>
    public static bool TryViewCone(Minimap map, UiRect rect, out Vector2 apex, out Vector2 left, out Vector2 right)
    {
        ArgumentNullException.ThrowIfNull(map);
        apex = left = right = Vector2.Zero;
        if (map.ViewFrom is not { } eye || map.Target is not { } target || Heading(map) is not { } heading)
        {
            return false;
        }

        var view = new MinimapView(rect.Center, Scale(rect, map.ViewRadius), target.Position, heading);
        var half = map.ViewHalfAngle * MathUtil.Deg2Rad;
        var reach = map.ViewRadius * ConeReach / MathF.Cos(half) * view.Scale;
        apex = view.ToMap(eye.Position);
        left = apex + (view.Direction(Turned(heading, half)) * reach);
        right = apex + (view.Direction(Turned(heading, -half)) * reach);
        return true;
    }

    // The view source's heading on the ground, or none while it looks straight down.
    private static Vector2? Heading(Minimap map)
    {
        if (map.ViewFrom is not { } eye)
        {
            return null;
        }

        var forward = eye.Forward;
        var heading = new Vector2(forward.X, forward.Z);
        return heading.LengthSquared() < 1e-6f ? null : Vector2.Normalize(heading);
    }

    // Turns a world x/z heading counter-clockwise seen from above.
    private static Vector2 Turned(Vector2 heading, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((heading.X * cos) - (heading.Y * sin), (heading.X * sin) + (heading.Y * cos));
    }
}
