// The contact sensor on the player's body through the real physics world: the ground contact keeps
// IsGrounded, touching the teacher fails the level at the first contact start, and nothing else
// touched or walked through changes anything.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class CollisionDetectorTests
{
    private static readonly Vector3 Apart = new(0f, 5f, -8f);

    [Fact]
    public void StandingOnTheGroundSetsIsGroundedAndSteppingOffClearsIt()
    {
        var (hub, body) = Body();
        Scenery(hub, "ground", new Vector3(0f, -0.5f, 0f), isTrigger: false);
        var controller = hub.ScriptManager.GetComponent<PlayerController>()!;

        Place(hub, body, Vector3.Zero);
        Assert.True(controller.IsGrounded);
        Place(hub, body, Apart);
        Assert.False(controller.IsGrounded);
    }

    [Fact]
    public void LeavingOneOfTwoGroundsClearsIsGroundedUntilTheRemainingContactsNextStep()
    {
        var (hub, body) = Body();
        Scenery(hub, "ground", new Vector3(0f, -0.5f, 0f), isTrigger: false);
        Scenery(hub, "ground", new Vector3(1f, -0.5f, 0f), isTrigger: false);
        var controller = hub.ScriptManager.GetComponent<PlayerController>()!;
        Place(hub, body, new Vector3(0.5f, 0f, 0f));
        Assert.True(controller.IsGrounded);

        // One frame of 0.02 s is one physics step: the first box ends, the second stays.
        body.Transform.Position = new Vector3(1.2f, 0f, 0f);
        hub.Test.Frames(1);
        Assert.False(controller.IsGrounded);
        hub.Test.Frames(1);
        Assert.True(controller.IsGrounded);
    }

    [Fact]
    public void TouchingTheTeacherFailsTheLevelOnceHoweverOftenSheIsTouched()
    {
        var (hub, body) = Body();
        Scenery(hub, Tags.Teacher, new Vector3(0.8f, 0.8f, 0f), isTrigger: false);
        var routines = hub.World.Routines.LiveCount;

        Place(hub, body, Vector3.Zero);
        hub.Test.Run(1.0);
        Assert.Equal(1, hub.World.Routines.LiveCount - routines);
        Assert.Equal(LevelOutcome.Failed, hub.Manager.Outcome);
        Place(hub, body, Apart);
        Place(hub, body, Vector3.Zero);
        Assert.Equal(1, hub.World.Routines.LiveCount - routines);

        hub.Test.Run(4.5);
        Assert.Equal(SceneNames.LevelFailed, hub.ActiveSceneName);
        Assert.Equal(LevelFailReason.TouchedTeacher, LevelFailure.Of(hub.World).Reason);
    }

    [Theory]
    [InlineData("teacher", false)]
    [InlineData("Player", false)]
    [InlineData(Tags.Teacher, true)]
    [InlineData("ground", true)]
    public void OtherContactsAndVolumesFailNothingAndLeaveIsGroundedFalse(string tag, bool isTrigger)
    {
        var (hub, body) = Body();
        Scenery(hub, tag, new Vector3(0.8f, 0.8f, 0f), isTrigger);

        Place(hub, body, Vector3.Zero);
        hub.Test.Run(5.0);

        Assert.False(hub.ScriptManager.GetComponent<PlayerController>()!.IsGrounded);
        Assert.Equal(SceneNames.MainGame, hub.ActiveSceneName);
    }

    // The player's body as the game builds it: a solid capsule on a rigid body without gravity.
    private static (StandInLevelScene Hub, SceneObject Body) Body()
    {
        var hub = new StandInLevelScene(7);
        hub.ScriptManager.AddComponent<PlayerController>();
        var body = hub.Manager.Player.Owner;
        body.Transform.Position = Apart;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        var rigidBody = body.AddComponent<RigidBody>();
        rigidBody.UseGravity = false;
        rigidBody.FreezeRotation = true;
        body.AddComponent<CollisionDetector>();
        hub.Test.Frames(1);
        return (hub, body);
    }

    // A unit box with its near face half a unit from its centre, so a body at the origin just touches it.
    private static void Scenery(StandInLevelScene hub, string tag, Vector3 center, bool isTrigger)
    {
        var scenery = hub.World.CreateObject(tag + "Box");
        scenery.Tag = tag;
        scenery.Transform.Position = center;
        scenery.AddComponent<BoxCollider>().IsTrigger = isTrigger;
    }

    private static void Place(StandInLevelScene hub, SceneObject body, Vector3 position)
    {
        body.Transform.Position = position;
        hub.Test.Frames(2);
    }
}
