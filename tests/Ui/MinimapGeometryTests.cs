// The minimap's sums: east is right and north is up around the target, a marker off the map sits
// on its edge in the marked object's direction with its pip pointing there, and the view cone
// opens from the camera the way it looks.
using System.Numerics;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Pins down the minimap's arithmetic on a fixed 300 by 300 map whose centre is (160, 170). ToMap
/// turns world points into map points, and Place leaves a marker on its point or pulls it to the
/// edge; both are fed plain values. The cone tests need a world, because TryViewCone reads the
/// target, the view source and the cone's settings from a Minimap component. They run no frame, so
/// the sums work on the values just set.
/// </summary>
public sealed class MinimapGeometryTests
{
    private static readonly UiRect Map = new(10f, 20f, 300f, 300f);

    [Fact]
    public void EastIsRightAndNorthIsUpAroundTheTarget()
    {
        // The origin is off zero so that a sum ignoring the target's position would fail. Half the
        // map, 150, spans 15 world units, so 10 units make 100 on the map, and north (+Z) lowers
        // y.
        var origin = new Vector3(4f, 0f, 4f);

        Assert.Equal(Map.Center, MinimapGeometry.ToMap(Map, 15f, origin, origin));
        Assert.Equal(Map.Center + new Vector2(100f, 0f), MinimapGeometry.ToMap(Map, 15f, origin, origin + new Vector3(10f, 0f, 0f)));
        Assert.Equal(Map.Center + new Vector2(0f, -100f), MinimapGeometry.ToMap(Map, 15f, origin, origin + new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void AMarkerOnTheMapStaysOnItsSpot()
    {
        var point = Map.Center + new Vector2(60f, -40f);

        var placement = MinimapGeometry.Place(Map, point, 15f, 10f);

        Assert.Equal(new MinimapPlacement(point, false, Vector2.Zero), placement);
    }

    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(0f, -1000f)]
    [InlineData(-800f, 600f)]
    [InlineData(140f, 500f)]
    public void AMarkerOffTheMapSitsInsideTheEdgeInItsDirectionAndPointsThere(float dx, float dy)
    {
        const float Radius = 15f;
        const float Pip = 10f;
        var offset = new Vector2(dx, dy);

        var placement = MinimapGeometry.Place(Map, Map.Center + offset, Radius, Pip);

        Assert.True(placement.AtEdge);
        var direction = Vector2.Normalize(offset);
        Assert.Equal(direction.X, placement.Outward.X, 4);
        Assert.Equal(direction.Y, placement.Outward.Y, 4);
        var fromCentre = placement.Position - Map.Center;
        // A cross product of zero means the marker lies on the line through the centre and the
        // marked object.
        Assert.Equal(0f, (fromCentre.X * direction.Y) - (fromCentre.Y * direction.X), 2);
        // The larger axis stops at 150 - 15 - 10 = 125, which leaves space for marker and pip. So
        // (-800, 600) lands at (-125, 93.75) from the centre, and (140, 500) at (35, 125).
        var room = (Map.Width / 2f) - Radius - Pip;
        Assert.Equal(room, MathF.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y)), 2);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    public void TheViewConeOpensFromTheCameraTheWayItLooks(float yaw, float screenX, float screenY)
    {
        var test = TestWorld.Empty();
        var map = test.World.CreateObject("Map").AddComponent<Minimap>();
        map.ViewRadius = 15f;
        map.ViewHalfAngle = 40f;
        map.Target = test.World.CreateObject("Mom").Transform;
        var eye = test.World.CreateObject("Eye").Transform;
        eye.Position = new Vector3(0f, 7f, -5f);
        eye.EulerAngles = new Vector3(45f, yaw, 0f);
        map.ViewFrom = eye;

        Assert.True(MinimapGeometry.TryViewCone(map, Map, out var apex, out var left, out var right));

        // The eye is 5 units south of the target at 10 map units each, so the apex lies 50 below
        // the centre; its height plays no part.
        Assert.Equal(Map.Center + new Vector2(0f, 50f), apex);
        var middle = Vector2.Normalize(((left + right) / 2f) - apex);
        Assert.Equal(screenX, middle.X, 3);
        Assert.Equal(screenY, middle.Y, 3);
        var opening = MathF.Acos(Vector2.Dot(Vector2.Normalize(left - apex), Vector2.Normalize(right - apex)));
        Assert.Equal(80f, opening * 180f / MathF.PI, 2);
    }

    [Fact]
    public void NoViewSourceMeansNoCone()
    {
        var test = TestWorld.Empty();
        var map = test.World.CreateObject("Map").AddComponent<Minimap>();
        map.Target = test.World.CreateObject("Mom").Transform;

        Assert.False(MinimapGeometry.TryViewCone(map, Map, out _, out _, out _));
    }
}
