// Level 7 in the real level scene: Mom bumping into the walking teacher fails the level through
// the body's contact sensor, and paper balls from the level's own template hitting the teacher
// complete it on the fourth hit and not before.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class SchoolLevelTests
{
    [Fact]
    public void MomTouchingTheTeacherFailsTheLevel()
    {
        var run = RealLevelScene.Start(7);
        run.FinishStory();
        var teacher = run.Test.World.FindOne<TeacherCollision>()!;
        run.Test.Frames(2);
        Assert.Equal(0, run.Faders);

        // In the aisle a step ahead of her, where she is walking.
        var heading = Vector3.Normalize((teacher.Agent.Destination - teacher.Transform.Position) with { Y = 0f });
        run.Manager.Player.Position = teacher.Transform.Position + (heading * 0.9f);
        run.Test.Run(3);

        Assert.Equal(1, run.Faders);
        run.Test.Run(3);
        Assert.Equal(SceneNames.LevelFailed, run.ActiveScene);
        Assert.Equal("You touched the teacher.", run.FailReasonShown);
        Assert.False(run.Test.Store.HasKey(ProgressKeys.CompleteTime(7)));
    }

    [Fact]
    public void FourPaperBallsHittingTheTeacherCompleteTheLevel()
    {
        var run = RealLevelScene.Start(7);
        run.FinishStory();
        var teacher = run.Test.World.FindOne<TeacherCollision>()!;
        var template = run.FindAny("PaperBall");

        for (var hit = 1; hit <= TeacherCollision.HitsToComplete; hit++)
        {
            Assert.False(run.Test.Store.HasKey(ProgressKeys.CompleteTime(7)), $"completed before hit {hit}");
            ThrowAt(run, template, teacher.Transform.Position + new Vector3(0f, 1.1f, 0f));
            run.Test.Run(0.5);
            Assert.Equal(hit, teacher.HitCount);
        }

        run.Test.Frames(1);
        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(7)));
        run.Test.Run(6);
        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
    }

    // A copy of the pupil's ball, made two metres from the mark and flying at it, as a throw makes one.
    private static void ThrowAt(RealLevelScene run, SceneObject template, Vector3 mark)
    {
        var from = mark + new Vector3(0f, 0f, -2f);
        var ball = run.Test.World.Copy(template, from, MathUtil.LookRotation(mark - from, Vector3.UnitY));
        ball.SetActive(true);
    }
}
