// Level 2 in the real level scene: setting the bowls on the table brings the bus, which drives to
// its stop; the stop's volume switches off as the bus pulls in, the children show in their seats
// then and not before, seated where the windows show them, and the bus camera draws the arrival
// for a while before handing back.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Tests.Support;
using static FamilyErrands.Tests.Levels.LevelSteps;

namespace FamilyErrands.Tests.Levels;

/// <summary>
/// Plays level 2 from the end of its story, takes the pick-up that sends the bus off, and then
/// steps the world frame by frame. The stop volume's active flag serves as the sign of arrival: the
/// tests wait for it to go off, with a frame limit so a bus that never comes ends in a failed
/// check. One test follows the bus and its passengers, one records which camera draws each frame,
/// and one measures the children's joints in the bus's own space.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class BusLevelTests
{
    private const float Frame = 1f / 30f;

    [Fact]
    public void TheBusDrivesToItsStopAndTheChildrenShowAsItArrives()
    {
        var run = RealLevelScene.Start(2);
        run.FinishStory();
        var bus = run.FindAny("Bus");
        var stopVolume = run.FindAny("BusStopVolume");
        var passengers = run.FindAny("Passengers");
        TakePickUp(run);
        Assert.True(bus.ActiveInHierarchy);
        var mover = bus.GetComponent<PathMover>()!;
        var framesWithVolumeOn = 0;

        // At most 600 frames of 1/30 second, which is 20 seconds. The passengers are checked
        // before each step, while the volume is still known to be on.
        for (var frame = 0; frame < 600 && stopVolume.ActiveSelf; frame++)
        {
            Assert.False(passengers.ActiveSelf, $"frame {frame}: the children show before the bus is at its stop");
            framesWithVolumeOn++;
            run.Test.Frames(1, Frame);
        }

        // More than 30 frames means over a second of driving.
        Assert.True(framesWithVolumeOn > 30, "the bus should need a while to reach its stop");
        Assert.False(stopVolume.ActiveSelf);
        Assert.True(passengers.ActiveInHierarchy);
        // The volume goes off while the bus is still pulling in, so it gets three more seconds
        // before its final position is checked.
        run.Test.Run(3, Frame);
        Assert.True(mover.Arrived);
        Assert.True(Vector3.Distance(bus.Transform.Position, Places.BusStopLane) < 0.5f, $"the bus stopped at {bus.Transform.Position}");
        Assert.True(passengers.ActiveInHierarchy);
    }

    [Fact]
    public void TheBusCameraDrawsForAWhileAndHandsTheViewBack()
    {
        var run = RealLevelScene.Start(2);
        run.FinishStory();
        // Read before the pick-up, while the view is still the player's, to have something to
        // compare the later frames with.
        var playCamera = DrawingCamera.Of(run.Test.World)!;
        var busCamera = run.FindAny("BusCamera").GetComponent<Camera>()!;
        Assert.NotSame(busCamera, playCamera);
        TakePickUp(run);
        var drawnByBus = new List<bool>();

        // 450 frames, or 15 seconds, long enough to hold the drive, the bus camera's turn and the
        // return.
        for (var frame = 0; frame < 15 * 30; frame++)
        {
            run.Test.Frames(1, Frame);
            var drawing = DrawingCamera.Of(run.Test.World);
            Assert.True(drawing == busCamera || drawing == playCamera, $"frame {frame}: drawn by {drawing?.SceneObject.Name}");
            drawnByBus.Add(drawing == busCamera);
        }

        // IndexOf gives -1 if the bus camera never drew, so the check for more than 0 rejects that
        // as well as a cut on the very first frame.
        var first = drawnByBus.IndexOf(true);
        var last = drawnByBus.LastIndexOf(true);
        Assert.True(first > 0, "the view should stay with Mom while the bus is far off");
        // Both ends count: first 200 and last 289 make 90 frames, exactly the three seconds
        // required.
        Assert.True(last - first + 1 >= 3 * 30, $"the bus camera drew {last - first + 1} frames");
        // No frame between the first and last may belong to the other camera, so the view cannot
        // flicker.
        Assert.All(drawnByBus.GetRange(first, last - first + 1), Assert.True);
        Assert.True(last < drawnByBus.Count - 1, "the view should come back to Mom");
        Assert.Same(playCamera, DrawingCamera.Of(run.Test.World));
    }

    // The glass band of the bus, in its own space: above the hull's top (the sill), below the
    // roof, inside the sides and ends.
    private const float SillHeight = 1.7f;
    private const float RoofUnderside = 2.4f;
    /// <summary>
    /// Half sizes, compared with absolute values, so they assume the bus's origin is at its middle:
    /// 2.6 wide and 9 long in all.
    /// </summary>
    private const float HalfWidth = 1.3f;
    private const float HalfLength = 4.5f;

    [Fact]
    public void AtTheStopTheChildrenSitInTheWindowsWithHeadAndShouldersAboveTheSill()
    {
        var run = RealLevelScene.Start(2);
        run.FinishStory();
        var bus = run.FindAny("Bus");
        var stopVolume = run.FindAny("BusStopVolume");
        TakePickUp(run);
        for (var frame = 0; frame < 600 && stopVolume.ActiveSelf; frame++)
        {
            run.Test.Frames(1, Frame);
        }

        run.Test.Run(1, Frame);
        var children = run.FindAny("Passengers").Children;
        Assert.Equal(2, children.Count);
        foreach (var child in children)
        {
            Assert.True(child.ActiveInHierarchy, $"{child.Name} is not shown");
            Assert.Equal(ClipNames.Seated, child.GetComponentInChildren<AnimationPlayer>()!.CurrentClipName);
            foreach (var joint in new[] { "Head", "LeftArm", "RightArm" })
            {
                // Taken into the bus's space, so the limits hold wherever the bus stands and
                // whichever way it faces.
                var local = bus.Transform.InverseTransformPoint(FindJoint(child, joint)!.Transform.Position);
                // With the margins, a joint must lie between 1.75 and 2.3.
                Assert.True(local.Y > SillHeight + 0.05f && local.Y < RoofUnderside - 0.1f, $"{child.Name}'s {joint} is {local.Y:F2} up in the bus, outside its windows");
                Assert.True(MathF.Abs(local.X) < HalfWidth && MathF.Abs(local.Z) < HalfLength, $"{child.Name}'s {joint} at {local} is outside the bus");
            }

            var hips = bus.Transform.InverseTransformPoint(FindJoint(child, "Hips")!.Transform.Position);
            Assert.True(hips.Y < SillHeight, $"{child.Name}'s hips at {hips.Y:F2} should be below the sill, on a seat");
        }
    }

    /// <summary>
    /// Searches depth first, starting with the node itself, and stops at the first match; null if
    /// the name is nowhere below.
    /// </summary>
    private static SceneObject? FindJoint(SceneObject node, string name) =>
        node.Name == name ? node : node.Children.Select(child => FindJoint(child, name)).FirstOrDefault(found => found is not null);
}
