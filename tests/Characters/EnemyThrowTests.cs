// Throwers through the real physics world: each draws its interval once and releases a ball
// 0.75 s after every throw from the tenth second on; the fifth ball kills it (a sixth stops the
// repeated death fade but not the removal); a thrower gone during the wait releases nothing; a
// paused game throws nothing and holds the wait; the ball flies ahead at 15 units per second.
using System.Numerics;
using FamilyErrands.Game.Characters;

namespace FamilyErrands.Tests.Characters;

public sealed class EnemyThrowTests
{
    [Fact]
    public void EachThrowerKeepsTheIntervalItDrewAndTwoThrowersCanDiffer()
    {
        var scene = new ThrowerScene();
        var first = scene.Thrower(new Vector3(-4f, 0f, 0f));
        var second = scene.Thrower(new Vector3(4f, 0f, 0f));
        Assert.NotEqual(first.Interval, second.Interval);

        var releases = scene.ReleaseTimes(30.0, first, second);

        foreach (var thrower in new[] { first, second })
        {
            Assert.InRange(thrower.Interval, EnemyThrow.ShortestIntervalSeconds, EnemyThrow.LongestIntervalSeconds);
            var times = releases[thrower];
            Assert.Equal(10.75, times[0], 1);
            Assert.Equal((int)((30.0 - 10.75) / thrower.Interval) + 1, times.Count);
            Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(thrower.Interval, pair.Second - pair.First, 1));
        }
    }

    [Fact]
    public void ASixthBallStopsTheDeathFadeButNotTheRemovalThreeSecondsAfterTheFifth()
    {
        var scene = new ThrowerScene();
        var thrower = scene.Thrower(Vector3.Zero);
        for (var i = 0; i < 5; i++)
        {
            scene.Hit(thrower);
        }

        var fifthAt = scene.Test.World.Time.Time;
        Assert.True(ThrowerScene.Animation(thrower).IsPlaying("Death"));
        scene.Hit(thrower);
        scene.Test.Frames(2);
        Assert.Equal(6, thrower.HitCount);
        Assert.True(ThrowerScene.Animation(thrower).IsPlaying("HitReaction"));

        scene.Test.Run(fifthAt + 2.9 - scene.Test.World.Time.Time);
        Assert.False(thrower.SceneObject.IsDestroyed);
        scene.Test.Run(0.2);
        Assert.True(thrower.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AThrowerGoneDuringItsWaitReleasesNothing()
    {
        var scene = new ThrowerScene();
        var thrower = scene.Thrower(Vector3.Zero);
        scene.Test.Run(10.3);
        Assert.Contains("player ko maro2", scene.Test.Log.Lines);

        scene.Test.World.Destroy(thrower.SceneObject);
        scene.Test.Run(2.0);

        Assert.Empty(scene.Balls);
        Assert.DoesNotContain("player ko maro", scene.Test.Log.Lines);
    }

    [Fact]
    public void APausedGameThrowsNothingAndHoldsARunningWait()
    {
        var scene = new ThrowerScene();
        var thrower = scene.Thrower(Vector3.Zero);
        scene.Test.Run(10.3);
        scene.Test.World.Time.TimeScale = 0f;

        scene.Test.Run(30.0);
        Assert.Single(scene.Test.Log.Lines, "player ko maro2");
        Assert.Empty(scene.Balls);

        scene.Test.World.Time.TimeScale = 1f;
        scene.Test.Run(0.4);
        Assert.Empty(scene.Balls);
        scene.Test.Run(0.1);
        Assert.Single(scene.Balls);
        Assert.Equal(["player ko maro2", "player ko maro"], scene.Test.Log.Lines);
    }

    [Fact]
    public void TheThrowerFacesThePlayerUprightAndItsBallFliesAheadAtFifteenUnitsASecond()
    {
        var scene = new ThrowerScene();
        var thrower = scene.Thrower(Vector3.Zero);
        scene.PlayerBody.Position = new Vector3(8f, 0f, 0f);
        scene.Test.Run(10.76);

        Assert.True(Vector3.Dot(thrower.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.True(thrower.Transform.Up.Y > 0.99f);
        var ball = Assert.Single(scene.Balls);
        var start = ball.Transform.Position;
        var startedAt = scene.Test.World.Time.Time;
        scene.Test.Run(0.2);
        var travelled = ball.Transform.Position - start;
        Assert.Equal(PaperBall.LaunchSpeed, travelled.X / (float)(scene.Test.World.Time.Time - startedAt), 1);
        Assert.Equal(0f, new Vector2(travelled.Y, travelled.Z).Length(), 2);
        scene.Test.Run(8.0);
        Assert.DoesNotContain(ball, scene.Balls);
    }
}
