// The teacher through the real physics world and navigation mesh: each ball stops her for six
// seconds from its own hit, end volumes are ignored while she stands, she always walks on toward
// the first point, and the fourth hit completes the level once, with the time left at that frame.
using System.Numerics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Plays ball hits and end volumes against TeacherCollision and follows her pause, destination,
/// clip and log. TeacherScene supplies the level, and its Hit and EnterVolume run frames of their
/// own, so a little more game time passes than the Run calls add up to. The timings count on this:
/// each wait is measured from a particular hit, and later steps depend on which pauses have already
/// ended.
/// </summary>
public sealed class TeacherCollisionTests
{
    [Fact]
    public void ASecondHitDuringThePauseCountsAndItsOwnWalkEndsSixSecondsAfterIt()
    {
        var scene = new TeacherScene();
        var teacher = scene.Teacher;

        scene.Hit();
        Assert.True(teacher.TeacherHit);
        Assert.True(teacher.hit);
        Assert.True(scene.Animation.IsPlaying("Idle"));
        // She is stopped by being sent to where she stands. Only X is compared, as both end points
        // lie along that axis.
        Assert.Equal(teacher.Transform.Position.X, teacher.Agent.Destination.X, 2);
        scene.Test.Run(3.0);
        scene.Hit();
        Assert.Equal(2, teacher.HitCount);
        Assert.Equal(["Ball Hit", "Ball Hit"], scene.Test.Log.Lines);

        // The first hit's walk ends the pause six seconds after that hit, not after the second.
        scene.Test.Run(2.9);
        Assert.False(teacher.TeacherHit);
        Assert.True(scene.Animation.IsPlaying("WalkingTexting"));
        Assert.Equal(teacher.pPoint1.Position, teacher.Agent.Destination);

        // The pause is over, so the volume is obeyed and turns her toward the second point. That
        // and the forced Idle below let the second hit's walk be seen when it resets both.
        scene.EnterVolume(TeacherCollision.SecondEndTag);
        Assert.Equal(teacher.pPoint2.Position, teacher.Agent.Destination);
        scene.Animation.CrossFade("Idle", 0f);
        // 2.9 s and 3.2 s make 6.1 s since the second hit, just past its own six seconds.
        scene.Test.Run(3.2);
        Assert.Equal(teacher.pPoint1.Position, teacher.Agent.Destination);
        Assert.True(scene.Animation.IsPlaying("WalkingTexting"));
    }

    [Fact]
    public void EndVolumesAreIgnoredWhileSheStandsAndAfterThePauseSheHeadsForTheFirstPoint()
    {
        var scene = new TeacherScene();
        var teacher = scene.Teacher;
        // Sends her to the second point first; otherwise heading for the first point after the
        // pause would prove nothing.
        scene.EnterVolume(TeacherCollision.SecondEndTag);
        Assert.Equal(teacher.pPoint2.Position, teacher.Agent.Destination);

        scene.Hit();
        var stopPoint = teacher.Agent.Destination;
        scene.EnterVolume(TeacherCollision.FirstEndTag);
        scene.EnterVolume(TeacherCollision.SecondEndTag);
        Assert.Equal(stopPoint, teacher.Agent.Destination);
        // Only the volume met before the hit logged "Destination"; the two met while she stood
        // left no line.
        Assert.Equal(["Destination", "Ball Hit"], scene.Test.Log.Lines);

        scene.Test.Run(6.0);
        Assert.False(teacher.TeacherHit);
        Assert.False(teacher.hit);
        Assert.Equal(teacher.pPoint1.Position, teacher.Agent.Destination);
        // She still faces the second point at this moment, although her destination is already the
        // first.
        Assert.True(Vector3.Dot(teacher.Transform.Forward, teacher.pPoint2.Position - teacher.Transform.Position) > 0f);
    }

    [Fact]
    public void TheFourthHitCompletesTheLevelOnceWithTheTimeLeftThenAndAFifthStartsNothing()
    {
        var scene = new TeacherScene();
        // With the timer running the mission time keeps changing, so a later second write of the
        // record would show.
        scene.Hub.Manager.ActiveTimer = true;
        for (var i = 0; i < 3; i++)
        {
            scene.Hit();
        }

        Assert.DoesNotContain("Level Complete", scene.Test.Log.Lines);
        // The ball is moved by hand and only one frame runs, because Hit would let more time pass
        // before the recorded value is compared with the mission time.
        scene.Ball.Transform.Position = scene.Teacher.Transform.Position + new Vector3(0f, 1f, 0f);
        scene.Test.Frames(1);
        Assert.Equal(4, scene.Teacher.HitCount);
        var key = ProgressKeys.CompleteTime(7);
        var recorded = scene.Test.Store.GetFloat(key);
        Assert.Equal(scene.Hub.Manager.MissionTime, recorded, 3);

        scene.Test.Run(1.0);
        // The ball has to leave her first, so that the next Hit is a new contact.
        TriggerVisits.Move(scene.Test, scene.Ball, TriggerVisits.Outside);
        scene.Hit();
        Assert.Equal(5, scene.Teacher.HitCount);
        scene.Test.Run(1.0);
        Assert.Single(scene.Test.Log.Lines, "Level Complete");
        Assert.Equal(recorded, scene.Test.Store.GetFloat(key));
        scene.Test.Run(3.0);
        Assert.Equal(SceneNames.LevelComplete, scene.Hub.ActiveSceneName);
        Assert.Equal(recorded, scene.Test.Store.GetFloat(key));
    }

    /// <summary>
    /// Each row pairs a body's tag with a volume's tag, and neither may match, even where only case
    /// or spelling differs.
    /// </summary>
    [Theory]
    [InlineData("Ball", "destination")]
    [InlineData("Player", "Destiantion")]
    [InlineData("Untagged", "Destination1")]
    public void OtherTagsAndContactsChangeNothing(string contactTag, string volumeTag)
    {
        var scene = new TeacherScene(contactTag);

        scene.Hit();
        scene.EnterVolume(volumeTag);
        scene.Test.Run(1.0);

        Assert.Equal(0, scene.Teacher.HitCount);
        Assert.False(scene.Teacher.TeacherHit);
        Assert.Equal(scene.Teacher.pPoint1.Position, scene.Teacher.Agent.Destination);
        // She was heading for the first point anyway, so the empty log is what shows that no
        // volume was obeyed.
        Assert.Empty(scene.Test.Log.Lines);
    }
}
