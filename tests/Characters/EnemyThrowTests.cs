// Throwers through the real physics world: each draws its interval once and releases a ball
// 0.75 s after every throw from the tenth second on; the fifth ball kills it (a sixth stops the
// repeated death fade but not the removal); a thrower gone during the wait releases nothing; a
// paused game throws nothing and holds the wait; the ball flies ahead at 15 units per second, and
// a ball used again for a later throw leaves the same point, flies the same way and still hits.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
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

    [Fact]
    public void AReusedBallLeavesTheShootPointFliesAsTheFirstDidAndStillHits()
    {
        const int FramesFlown = 10;
        var scene = new ThrowerScene();
        var thrower = scene.Thrower(Vector3.Zero);
        // Falling as they fly, the balls end each life far faster than they began it.
        thrower.Fruits.GetComponent<RigidBody>()!.UseGravity = true;
        // In the line of fire, between the thrower and the player it faces.
        var target = scene.Thrower(new Vector3(0f, 0f, 4f));
        var throws = new List<Throw>();
        var flying = new HashSet<SceneObject>();

        while (!(throws.Count > 1 && throws[^1].Flown is not null && throws.SkipLast(1).Any(t => t.Ball == throws[^1].Ball)))
        {
            Assert.True(scene.Test.World.Time.Time < 40.0, "no ball was thrown again");
            scene.Test.Frames(1);
            var frame = scene.Test.World.Time.FrameCount;
            var now = scene.Balls;
            var releasePoint = thrower.shootPoint.Transform.Position;
            throws.AddRange(now.Where(ball => !flying.Contains(ball) && Vector3.Distance(ball.Transform.Position, releasePoint) < 0.01f)
                .Select(ball => new Throw(ball, frame, ball.Transform.Position - releasePoint, null)));
            flying = [.. now];
            for (var i = 0; i < throws.Count; i++)
            {
                if (throws[i].Frame + FramesFlown == frame)
                {
                    throws[i] = throws[i] with { Flown = throws[i].Ball.Transform.Position - releasePoint };
                }
            }
        }

        scene.Test.Run(0.5);

        var first = throws[0];
        Assert.All(throws, t => Assert.Equal(first.Start, t.Start));
        Assert.All(throws, t => Assert.True(Vector3.Distance(first.Flown!.Value, t.Flown!.Value) < 1e-3f, $"flew to {t.Flown} instead of {first.Flown}"));
        Assert.Equal(throws.Count, target.HitCount);
    }

    // A ball seen leaving the thrower's hand: where it was then and after some frames, from the shoot point.
    private sealed record Throw(SceneObject Ball, int Frame, Vector3 Start, Vector3? Flown);
}
