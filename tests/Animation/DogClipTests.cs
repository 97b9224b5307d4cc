// The dog's clips: eating brings the head down to a bowl on the floor, and the tail wags.
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Animation;

/// <summary>
/// Builds the family dog in a world of its own, blends from its idle pose to eating and compares
/// joint positions in world space, where Y is height and Z points ahead of the dog.
/// </summary>
public sealed class DogClipTests
{
    [Fact]
    public void EatingLowersTheHeadToTheFloorInFrontAndTheTailWags()
    {
        Rig<DogJoint>? dog = null;
        var test = new TestWorld(("Test", scene => dog = DogRigBuilder.Build(scene.CreateObject("Dog"), DogLook.FamilyDog)));
        test.World.Start();
        test.Frames(1);
        var idleHead = dog![DogJoint.Head].Transform.Position;
        dog.Player.CrossFade(ClipNames.Eating, 0.3f);
        // Twice the 0.3 s fade, so the pose measured is eating alone, with no idle left in it.
        test.Run(0.6);
        var eatingHead = dog[DogJoint.Head].Transform.Position;
        var tail = dog[DogJoint.Tail].Transform.Rotation;
        test.Run(0.1);

        // Both limits must hold: from an idle height of 0.5 m the head must drop below 0.25 m, and
        // from 0.7 m the 0.35 m limit decides.
        Assert.True(eatingHead.Y < 0.35f && eatingHead.Y < idleHead.Y - 0.25f, $"head at {eatingHead.Y:F2} m");
        Assert.True(eatingHead.Z > dog[DogJoint.FrontLeftPaw].Transform.Position.Z, "the head reaches past the forepaws");
        Assert.NotEqual(tail, dog[DogJoint.Tail].Transform.Rotation);
    }
}
