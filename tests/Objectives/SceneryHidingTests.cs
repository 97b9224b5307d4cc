// The scenery-hiding volume through the real physics world: from four seconds after its creation
// it hides "Ignore" scenery while that scenery is inside, lists each hidden object once, and shows
// it again when it leaves, together with what is mounted on it; before that, and for other tags,
// it does nothing.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

/// <summary>
/// Moves a trigger volume on and off scenery at the origin and checks the scenery's renderers and
/// the hiding component's list. Volume starts ten units away, and Scenery adds a tagged box with a
/// renderer. Most tests wait out the start delay before calling Place, because only an entry after
/// the delay hides anything; one test reverses that order on purpose.
/// </summary>
public sealed class SceneryHidingTests
{
    private static readonly Vector3 Away = new(0f, 0f, -10f);

    [Fact]
    public void IgnoreSceneryIsHiddenWhileInsideOnceTheFourSecondsHavePassed()
    {
        var (test, volume, hiding) = Volume();
        var wall = Scenery(test, Tags.Ignore);
        test.Run(collision.StartDelaySeconds);
        Assert.True(hiding.startCollisionCheck);

        Place(test, volume, Vector3.Zero);
        Assert.False(wall.GetComponent<MeshRenderer>()!.Enabled);
        // Compares the object itself, so the list must hold the scenery object and not its
        // collider or renderer.
        Assert.Equal([wall], hiding.iList);

        Place(test, volume, Away);
        Assert.True(wall.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Empty(hiding.iList);
    }

    [Fact]
    public void SceneryAlreadyInsideWhenTheFourSecondsPassStaysVisibleUntilItLeavesAndEntersAgain()
    {
        var (test, volume, hiding) = Volume();
        var wall = Scenery(test, Tags.Ignore);
        // The entry happens before the delay has passed and is ignored. Waiting on afterwards
        // brings no new entry, so the wall stays visible, which shows that hiding is decided on
        // entering and not on staying inside.
        Place(test, volume, Vector3.Zero);

        test.Run(collision.StartDelaySeconds + 1.0);
        Assert.True(wall.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Empty(hiding.iList);

        Place(test, volume, Away);
        Place(test, volume, Vector3.Zero);
        Assert.False(wall.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void SceneryEnteringTwiceWithoutLeavingIsHiddenAndListedOnce()
    {
        var (test, volume, hiding) = Volume();
        var wall = Scenery(test, Tags.Ignore);
        // A second box on the same object, shifted half a unit, gives the volume two colliders to
        // meet. Both belong to one wall, so the list must still hold a single entry.
        var second = wall.AddComponent<BoxCollider>();
        second.Center = new Vector3(0f, 0f, 0.5f);
        test.Run(collision.StartDelaySeconds);

        Place(test, volume, Vector3.Zero);

        Assert.False(wall.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal([wall], hiding.iList);
    }

    /// <summary>
    /// The lower-case "ignore" row shows that the tag must match in case as well.
    /// </summary>
    [Theory]
    [InlineData("ignore")]
    [InlineData("ground")]
    [InlineData("Player")]
    public void OtherTagsAreNeverHidden(string tag)
    {
        var (test, volume, hiding) = Volume();
        var thing = Scenery(test, tag);
        test.Run(collision.StartDelaySeconds);

        Place(test, volume, Vector3.Zero);

        Assert.True(thing.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Empty(hiding.iList);
    }

    [Fact]
    public void TrimsMountedOnHiddenSceneryAreHiddenAndShownWithIt()
    {
        var (test, volume, _) = Volume();
        var wall = Scenery(test, Tags.Ignore);
        // The window has no collider and no "Ignore" tag, so it cannot enter the volume by itself;
        // its renderer can only change through its parent wall.
        var window = test.World.CreateObject("Window", wall).AddComponent<MeshRenderer>();
        test.Run(collision.StartDelaySeconds);

        Place(test, volume, Vector3.Zero);
        Assert.False(window.Enabled);

        Place(test, volume, Away);
        Assert.True(window.Enabled);
    }

    // The volume rides on a kinematic body, as on the follow camera, and is moved onto the scenery.
    private static (TestWorld Test, SceneObject Volume, collision Hiding) Volume()
    {
        var test = TestWorld.Empty();
        var volume = test.World.CreateObject("SightVolume");
        // Moved away before the trigger is added, so that the volume does not begin on top of the
        // scenery at the origin.
        volume.Transform.Position = Away;
        TriggerVisits.Volume(volume);
        var body = volume.AddComponent<RigidBody>();
        // Kinematic and without gravity, so the body stays where Place puts it and does not fall
        // during the four-second wait.
        body.IsKinematic = true;
        body.UseGravity = false;
        var hiding = volume.AddComponent<collision>();
        // Lets the component start before the test goes on. Tests then wait the full delay on top
        // of this frame, so the delay has passed when they move the volume.
        test.Frames(1);
        return (test, volume, hiding);
    }

    private static SceneObject Scenery(TestWorld test, string tag)
    {
        var scenery = test.World.CreateObject(tag + "Wall");
        scenery.Tag = tag;
        scenery.AddComponent<BoxCollider>();
        scenery.AddComponent<MeshRenderer>();
        return scenery;
    }

    /// <summary>
    /// Sets the position directly and runs two frames, so that the physics steps notice the overlap
    /// beginning or ending before the test checks the result.
    /// </summary>
    private static void Place(TestWorld test, SceneObject volume, Vector3 position)
    {
        volume.Transform.Position = position;
        test.Frames(2);
    }
}
