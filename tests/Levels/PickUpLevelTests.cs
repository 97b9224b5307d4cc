// Levels 5 and 10 in the real level scene: standing on the pick-up puts the item in the player's
// hands two seconds later and moves the goal on to the delivery point; level 5's back-door mat
// opens with it and ends the level, and level 10's delivery sets out the bowls, swaps Mom for Dad
// and jolts the follow camera.
using System.Numerics;
using FamilyErrands.Game;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class PickUpLevelTests
{
    [Theory]
    [InlineData(5, "plant", "Handplant")]
    [InlineData(10, "Chips", "HandChips")]
    public void StandingOnThePickUpPutsTheItemInTheHandsAndShowsTheDeliveryPoint(int level, string lying, string inHands)
    {
        var run = PickedUp(level, out var pickUp);

        Assert.False(run.IsActive(lying));
        Assert.True(run.IsActive(inHands));
        Assert.Same(run.Manager.CurrentLevelRoot!.FindChild("EndPoint"), CurrentGoal.Of(run.Manager));
        Assert.Same(pickUp.EndPoint[level == 5 ? 3 : 7], CurrentGoal.Of(run.Manager));
    }

    [Fact]
    public void TheBackDoorMatOpensWithThePickUpAndEndsLevelFive()
    {
        var run = RealLevelScene.Start(5);
        run.FinishStory();
        Assert.False(run.IsActive("BackDoorMat"));

        run = PickedUp(run, out _);
        Assert.True(run.IsActive("BackDoorMat"));
        StandAt(run, run.Test.World.Find("BackDoorMat")!.Transform.Position);

        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(5)));
    }

    [Fact]
    public void TheLevelTenDeliverySetsOutTheSnackAndJoltsTheCamera()
    {
        var run = PickedUp(10, out _);
        StandAt(run, run.Manager.CurrentLevelRoot!.FindChild("EndPoint")!.Transform.Position);

        Assert.True(run.Test.World.Ui.ClickByName("HandButton"));

        Assert.True(run.IsActive("Bowl0"));
        Assert.True(run.IsActive("Bowl1"));
        Assert.True(run.IsActive("DadL10"));
        Assert.False(run.IsActive(ObjectNames.PlayerBody));
        Assert.False(run.IsActive("HandChips"));
        run.Test.Frames(1);
        Assert.True(run.Test.World.FindOne<CameraShake>()!.Shake);
    }

    private static RealLevelScene PickedUp(int level, out TriggerObject pickUp)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        return PickedUp(run, out pickUp);
    }

    private static RealLevelScene PickedUp(RealLevelScene run, out TriggerObject pickUp)
    {
        pickUp = run.Test.World.Find(ObjectNames.GlowPoint)!.GetComponent<TriggerObject>()!;
        StandAt(run, pickUp.Transform.Position);
        run.Test.Run(2.2);
        return run;
    }

    private static void StandAt(RealLevelScene run, Vector3 spot)
    {
        run.Manager.Player.Position = new Vector3(spot.X, 0f, spot.Z);
        run.Test.Frames(3);
    }
}
