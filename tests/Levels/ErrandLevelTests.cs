// The errand levels in the real level scene, the shape they share: the pick-up on the level's
// "GlowPoint" swaps what lies there for what Mom carries and moves the goal on to the delivery
// point, and the hand button there plays the closing changes its builder gave and completes it.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;
using static FamilyErrands.Tests.Levels.LevelSteps;

namespace FamilyErrands.Tests.Levels;

/// <summary>
/// Checks several levels with the same steps, the names of the objects to show and hide coming from
/// each data row. A test starts the level, finishes its story, and uses LevelSteps to take the
/// pick-up or make the delivery. Visibility is checked both before and after the step, so an object
/// that was already in its final state fails the test.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class ErrandLevelTests
{
    [Theory]
    [InlineData(2, "BBowl,GBowl,Bus", "HandBowl")]
    [InlineData(8, "HandToolBox", "Toolbox")]
    [InlineData(9, "HandBasket", "ShopBasket")]
    public void ThePickUpSwapsWhatLiesThereForWhatMomCarriesAndShowsTheDeliveryPoint(int level, string shown, string hidden)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        var endPoint = run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!;
        Assert.All(Names(shown), name => Assert.False(run.IsActive(name), name));
        Assert.All(Names(hidden), name => Assert.True(run.IsActive(name), name));
        Assert.False(endPoint.ActiveSelf);

        TakePickUp(run);

        Assert.All(Names(shown), name => Assert.True(run.IsActive(name), name));
        Assert.All(Names(hidden), name => Assert.False(run.IsActive(name), name));
        Assert.True(endPoint.ActiveInHierarchy);
        // The goal must be this very object, not just one at the same place.
        Assert.Same(endPoint, CurrentGoal.Of(run.Manager));
    }

    /// <summary>
    /// Names turns an empty string into an empty list, over which Assert.All passes, so levels 2
    /// and 3 check only that the delivery completes them.
    /// </summary>
    [Theory]
    [InlineData(2, "", "")]
    [InlineData(3, "", "")]
    [InlineData(4, "DogFoodBowl", "DOgFood")]
    [InlineData(5, "Plant", "Handplant")]
    [InlineData(7, "DadL07,LunchBox", "PlayerBody,HandLunchBox")]
    [InlineData(8, "ToolBox,DadL08", "PlayerBody,HandToolBox")]
    [InlineData(9, "Basket", "HandBasket")]
    public void TheDeliveryPlaysTheLevelsClosingChangesAndCompletesIt(int level, string shown, string hidden)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        // Levels with no GlowPoint under their root go straight to the delivery.
        if (run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.GlowPoint) is not null)
        {
            TakePickUp(run);
        }

        // Checked after the pick-up, because some carried things, such as level 8's HandToolBox,
        // are shown only from then on.
        Assert.All(Names(shown), name => Assert.False(run.IsActive(name), name));
        Assert.All(Names(hidden), name => Assert.True(run.IsActive(name), name));
        // Shows that the completion time is written by the delivery and not by the pick-up.
        Assert.False(run.Test.Store.HasKey(ProgressKeys.CompleteTime(level)));

        Deliver(run);
        run.Test.Frames(1);

        Assert.All(Names(shown), name => Assert.True(run.IsActive(name), name));
        Assert.All(Names(hidden), name => Assert.False(run.IsActive(name), name));
        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(level)));
    }

    [Theory]
    [InlineData(1, "Boy", "WakeUp")]
    [InlineData(1, "Girl", "WakeUp2")]
    [InlineData(4, "Dog", "Eating")]
    public void TheDeliveryWakesTheChildrenOrFeedsTheDog(int level, string character, string clip)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();

        Deliver(run);

        // Read straight after the button press with no frame in between, so the clip must start
        // within the click itself.
        Assert.Equal(clip, run.Test.World.Find(character)!.GetComponent<AnimationPlayer>()!.CurrentClipName);
    }
}
