// The level scene's story camera: while the story is read it draws Mom at the spawn point from
// lower and closer than the play camera, and when the countdown starts the play camera draws.
// In every real level nothing stands between its lens and her head or her middle, and it looks
// at her front.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game;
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

    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void TheStoryShotSeesMomsHeadAndMiddleWithNothingInBetween(int level)
    {
        var run = RealLevelScene.Start(level);
        run.Test.Run(2);
        var story = run.FindAny("StoryCamera");
        Assert.Same(story, DrawingCamera.Of(run.Test.World)!.SceneObject);
        var lens = story.Transform.Position;
        var mom = run.Manager.Player;
        var physics = PhysicsWorld.Of(run.Test.World);

        foreach (var height in new[] { 1.45f, 0.85f })
        {
            var point = mom.Position + new Vector3(0f, height, 0f);
            Assert.True(physics.Raycast(lens, point - lens, out var hit, Vector3.Distance(lens, point)), $"level {level}: the ray from {lens} misses her");
            Assert.True(hit.Collider.SceneObject.Name == ObjectNames.PlayerBody, $"level {level}: {hit.Collider.SceneObject.Name} stands between the story camera at {lens} and her at {height} m");
        }

        Assert.True(Vector3.Dot(lens - mom.Position, mom.Forward) > 0f, $"level {level}: the story camera at {lens} looks at her back");
        Assert.True(Vector3.Dot(story.Transform.Forward, Vector3.Normalize(mom.Position - lens)) > 0.95f, $"level {level}: the story camera looks away from her");
    }
}
