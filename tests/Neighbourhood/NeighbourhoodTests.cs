// The neighbourhood can be walked: every room and place the levels use is reachable from the
// parents' bedroom, along a path short enough for the levels' times; what hangs on a wall is built
// on it; and the kerbs are looks only.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Neighbourhood;

/// <summary>
/// Checks the built neighbourhood in two ways. Path and walkability checks read one navigation
/// mesh, baked on first use from a started test world and then shared through a static field, so
/// they must only query it. Checks on single blocks build and start a world of their own, because
/// they look up objects by name and read their components and parents. The kerb check uses both:
/// the object from its own world, the walkable floor from the shared mesh.
/// </summary>
public sealed class NeighbourhoodTests
{
    /// <summary>
    /// The bake runs once, at the first read of Value, even when tests ask from several threads.
    /// Lazy also keeps an exception from the bake and throws it again, so one broken bake fails
    /// each test that reads the mesh.
    /// </summary>
    internal static readonly Lazy<NavMesh> Mesh = new(BakeNeighbourhood);

    public static TheoryData<string, float> Destinations() => new()
    {
        { nameof(Places.ChildrensRoom), 25f },
        { nameof(Places.Kitchen), 25f },
        { nameof(Places.LivingRoomWindow), 25f },
        { nameof(Places.Garage), 30f },
        { nameof(Places.Study), 30f },
        { nameof(Places.Kennel), 40f },
        { nameof(Places.Shed), 50f },
        { nameof(Places.BusStop), 50f },
        { nameof(Places.DadsCar), 50f },
        { nameof(Places.ShopCounter), 50f },
        { nameof(Places.Classroom), 70f },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void EveryPlaceIsReachableFromTheParentsBedroom(string place, float maxLength)
    {
        // The rows use nameof, so a rename is followed, but GetField finds only a public field:
        // turning a place into a property would make this throw.
        var goal = (Vector3)typeof(Places).GetField(place)!.GetValue(null)!;
        var path = new List<Vector3>();

        var status = Mesh.Value.FindPath(Places.ParentsBedroom, goal, path);

        Assert.Equal(NavPathStatus.Complete, status);
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        // No path can be shorter than the straight line between its ends, so the lower bound
        // catches a path that stops early or is empty (length 0); the 0.01 allows for rounding.
        Assert.InRange(length, Vector3.Distance(Places.ParentsBedroom, goal) - 0.01f, maxLength);
    }

    private static NavMesh BakeNeighbourhood()
    {
        var test = new TestWorld(("Neighbourhood", scene => WorldBuilder.Build(scene, WorldPlan.Neighbourhood())));
        test.World.Start();
        test.Frames(1);
        return NavWorld.Of(test.World).Mesh!;
    }

    [Fact]
    public void WallsAndFurnitureAreNotWalkable()
    {
        Assert.False(Mesh.Value.IsWalkable(new Vector3(-9f, 0f, 13.6f)));
        Assert.False(Mesh.Value.IsWalkable(new Vector3(-2f, 0f, 9f)));
        Assert.True(Mesh.Value.IsWalkable(new Vector3(0f, 0f, 9f)));
    }

    [Theory]
    [InlineData("NorthKerb", -3.92f)]
    [InlineData("SouthKerb", -12.08f)]
    public void KerbsAreHighGraphicsDetailThatNothingWalksAround(string kerb, float z)
    {
        var test = new TestWorld(("Neighbourhood", scene => WorldBuilder.Build(scene, WorldPlan.Neighbourhood())));
        test.World.Start();

        var built = test.World.Find(kerb)!;
        Assert.True(built.GetComponent<MeshRenderer>()!.Material!.IsDetail);
        Assert.Null(built.GetComponent<Collider>());
        // The kerb's own z is tested on the shared mesh, so a kerb that cut a strip out of the
        // walkable floor would fail here even without a collider.
        Assert.True(Mesh.Value.IsWalkable(new Vector3(-7f, 0f, z)));
    }

    [Theory]
    [InlineData("LivingWindowWestFrame", "HouseSouthWall1")]
    [InlineData("KitchenWindowPane", "HouseSouthWall2")]
    [InlineData("GardenFenceNorthRail", "GardenFenceNorth1")]
    [InlineData("GardenFenceNorthPost0", WorldBuilder.RootName)]
    [InlineData("Rug", WorldBuilder.RootName)]
    [InlineData("TvPicture", WorldBuilder.RootName)]
    public void LooksOnlyBlocksStandingInAWallHangOnThatWall(string block, string holder)
    {
        var test = new TestWorld(("Neighbourhood", scene => WorldBuilder.Build(scene, WorldPlan.Neighbourhood())));
        test.World.Start();

        Assert.Equal(holder, test.World.Find(block)!.Parent!.Name);
    }
}
