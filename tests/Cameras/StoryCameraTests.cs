// The level scene's story camera: while the story is read it draws Mom at the spawn point from
// lower and closer than the play camera, and when the countdown starts the play camera draws.
using System.Numerics;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

[Collection(GameStatics.Collection)]
public sealed class StoryCameraTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void TheStoryCameraDrawsDuringTheStoryAndThePlayCameraAfterIt(int level)
    {
        var run = RealLevelScene.Start(level);
        var story = run.FindAny("StoryCamera");
        var play = run.FindAny("PlayerCamera");
        Assert.NotNull(story.GetComponent<SmoothFollowCamera>());
        run.Test.Run(3);

        Assert.False(run.Manager.ActiveTimer);
        Assert.Same(story, DrawingCamera.Of(run.Test.World)!.SceneObject);
        var player = run.Manager.Player.Position;
        Assert.True(story.Transform.Position.Y < play.Transform.Position.Y, "the story camera should look from lower down");
        Assert.True(Vector3.Distance(story.Transform.Position, player) < Vector3.Distance(play.Transform.Position, player), "and from closer");

        run.FinishStory();

        Assert.Same(play, DrawingCamera.Of(run.Test.World)!.SceneObject);
        Assert.False(story.ActiveSelf);
    }
}
