// The minimap's sums: the map turns so the camera looks up it (north up without a camera), the
// north mark rides the rim where north lies, a marker off the map sits on its edge in the marked
// object's direction with its pip pointing there, and the view cone always opens up the map.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Checks MinimapGeometry's sums against positions worked out by hand. Several tests take a map and
/// a camera from MapOn, turn the map into a view with MinimapGeometry.View, and compare points
/// through AssertNear. The map is 150 from centre to edge and shows 15 world units that way, so one
/// world unit is 10 on the map; the expected offsets of 100 and 50 follow from that. World X is
/// east and Z is north, while screen Y grows downwards, so a point higher up the map has a smaller
/// Y. The edge placement tests need the rectangle alone, without a world.
/// </summary>
public sealed class MinimapGeometryTests
{
    /// <summary>
    /// The corner is away from zero, so a sum that left it out would miss; the centre comes to
    /// (160, 170).
    /// </summary>
    private static readonly UiRect Map = new(10f, 20f, 300f, 300f);

    [Fact]
    public void WithoutACameraEastIsRightAndNorthIsUpAroundTheTarget()
    {
        var (map, _) = MapOn(new Vector3(4f, 0f, 4f), yaw: null);
        var view = MinimapGeometry.View(map, Map);

        Assert.Equal(Map.Center, view.ToMap(new Vector3(4f, 0f, 4f)));
        AssertNear(Map.Center + new Vector2(100f, 0f), view.ToMap(new Vector3(14f, 0f, 4f)));
        AssertNear(Map.Center + new Vector2(0f, -100f), view.ToMap(new Vector3(4f, 0f, 14f)));
    }

    // Yaw turns clockwise seen from above: 90 looks east, 180 south, -90 west.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    [InlineData(30f)]
    public void TheMapTurnsSoWhatTheCameraFacesIsUpAndItsRightIsRight(float yaw)
    {
        var (map, eye) = MapOn(new Vector3(4f, 0f, 4f), yaw);
        var view = MinimapGeometry.View(map, Map);
        var ahead = Ground(eye.Forward);
        // A quarter turn clockwise seen from above: facing north (0, 1) gives east (1, 0), and
        // facing east (1, 0) gives south (0, -1).
        var toTheRight = new Vector2(ahead.Y, -ahead.X);
        var target = map.Target!.Position;

        AssertNear(Map.Center + new Vector2(0f, -100f), view.ToMap(target + (new Vector3(ahead.X, 0f, ahead.Y) * 10f)));
        AssertNear(Map.Center + new Vector2(100f, 0f), view.ToMap(target + (new Vector3(toTheRight.X, 0f, toTheRight.Y) * 10f)));
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    public void TheNorthMarkSitsInsideTheRimWhereNorthLiesOnTheTurnedMap(float yaw, float screenX, float screenY)
    {
        const float Radius = 12f;
        var (map, _) = MapOn(Vector3.Zero, yaw);

        var mark = MinimapGeometry.NorthMark(MinimapGeometry.View(map, Map), Map, Radius);

        // 150 - 12 leaves 138 from the centre to the mark. At yaw 90 east is up and north lies to
        // the left, so the mark belongs at (160 - 138, 170) = (22, 170).
        var inside = (Map.Width / 2f) - Radius;
        AssertNear(Map.Center + (new Vector2(screenX, screenY) * inside), mark);
    }

    [Fact]
    public void AMapPointLeadsBackToTheWorldPointDrawnThere()
    {
        var (map, _) = MapOn(new Vector3(-3f, 0f, 7f), 37f);
        var view = MinimapGeometry.View(map, Map);
        var world = new Vector3(2.5f, 0f, -1.25f);

        var back = view.ToWorld(view.ToMap(world));

        AssertNear(new Vector2(world.X, world.Z), back);
    }

    [Fact]
    public void AMarkerOnTheMapStaysOnItsSpot()
    {
        var point = Map.Center + new Vector2(60f, -40f);

        // The spot is 60 and 40 from the centre, well within the 150 - 15 - 10 = 125 that radius
        // and pip leave, so it must come back exactly as given.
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
        // The cross product is zero when the marker lies on the line through the centre along the
        // direction.
        Assert.Equal(0f, (fromCentre.X * direction.Y) - (fromCentre.Y * direction.X), 2);
        // The longer of the two offsets must reach 150 - 15 - 10 = 125: for (-800, 600) the marker
        // lands at (-125, 93.75) from the centre.
        var room = (Map.Width / 2f) - Radius - Pip;
        Assert.Equal(room, MathF.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y)), 2);
    }

    // The camera stands 5 units south of Mom whichever way it looks: ahead of her, behind or beside.
    [Theory]
    [InlineData(0f, 0f, 50f)]
    [InlineData(90f, 50f, 0f)]
    [InlineData(180f, 0f, -50f)]
    public void TheViewConeOpensUpTheMapFromWhereTheCameraStands(float yaw, float apexX, float apexY)
    {
        var (map, eye) = MapOn(Vector3.Zero, yaw);
        // Five units south is 50 on the map: below the centre at yaw 0, but to its right at yaw
        // 90, where east is up. The height of 7 must not move the apex.
        eye.Position = new Vector3(0f, 7f, -5f);

        Assert.True(MinimapGeometry.TryViewCone(map, Map, out var apex, out var left, out var right));

        AssertNear(Map.Center + new Vector2(apexX, apexY), apex);
        var middle = Vector2.Normalize(((left + right) / 2f) - apex);
        Assert.Equal(0f, middle.X, 3);
        Assert.Equal(-1f, middle.Y, 3);
        // The angle between the cone's two sides is twice the ViewHalfAngle of 40 that MapOn sets.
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

    // A 15-unit map round Mom at <paramref name="target"/>, with a camera tilted 45 degrees down at that yaw, or none.
    private static (Minimap Map, Transform Eye) MapOn(Vector3 target, float? yaw)
    {
        var test = TestWorld.Empty();
        var map = test.World.CreateObject("Map").AddComponent<Minimap>();
        map.ViewRadius = 15f;
        map.ViewHalfAngle = 40f;
        map.Target = test.World.CreateObject("Mom").Transform;
        map.Target.Position = target;
        var eye = test.World.CreateObject("Eye").Transform;
        eye.EulerAngles = new Vector3(45f, yaw ?? 0f, 0f);
        map.ViewFrom = yaw is null ? null : eye;
        return (map, eye);
    }

    /// <summary>
    /// A camera tilted 45 degrees down has a forward whose ground part is about 0.71 long;
    /// normalising makes it 1, so that times 10 is ten units. A direction straight down has no
    /// ground part and can't be used here.
    /// </summary>
    private static Vector2 Ground(Vector3 direction) => Vector2.Normalize(new Vector2(direction.X, direction.Z));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
