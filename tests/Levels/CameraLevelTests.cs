// Level 6 in the real level scene: the sweeping camera's predicted footprint is where its physics
// volume catches the player (the bot times its crossing by it), and the delivery sets the book on
// the desk, takes it out of Mom's hand and swaps the level's Mom for Dad; the beam reaches the
// hall's south wall at every angle of its sweep and never passes through it.
using System.Numerics;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class CameraLevelTests
{
    // In the hall, in front of the camera, away from the walls.
    private static readonly Vector3 HallSpot = new(2f, 0f, 7.5f);
    private const float PlayerRadius = PlayerCharacter.BodyRadius;
    private const float EdgeTolerance = 0.1f;

    [Fact]
    public void ThePlayerIsCaughtInTheStepsTheSweepSaysItSeesHer()
    {
        var run = RealLevelScene.Start(6);
        run.FinishStory();
        var sweep = run.Test.World.FindOne<CameraSweep>()!;
        run.Manager.Player.Position = HallSpot;
        var (caught, missed) = (0, 0);

        // Until the failure the first catch started begins to fade the level out.
        for (var frame = 0; frame < 100 && run.Faders == 0; frame++)
        {
            run.Test.Frames(1);
            var surelyIn = sweep.Sees(HallSpot, PlayerRadius - EdgeTolerance, 0f);
            var surelyOut = !sweep.Sees(HallSpot, PlayerRadius + EdgeTolerance, 0f);
            var lines = run.Test.Log.Lines.Count;
            run.Test.Frames(1);
            var logged = run.Test.Log.Lines.Skip(lines).Contains("PlayerBody");
            Assert.False(surelyIn && !logged, $"frame {frame}: in the beam but not caught");
            Assert.False(surelyOut && logged, $"frame {frame}: caught outside the beam");
            caught += surelyIn ? 1 : 0;
            missed += surelyOut ? 1 : 0;
        }

        Assert.True(caught > 0 && missed > 0, "the beam should sweep over the spot and away");
    }

    [Fact]
    public void TheBeamEndsAtTheHallWallThroughoutItsSweep()
    {
        const float WallFace = 7f + 0.1f;
        var run = RealLevelScene.Start(6);
        run.FinishStory();
        var sweep = run.Test.World.FindOne<CameraSweep>()!;
        var beam = sweep.Beam!;
        var sweepSeconds = 4f * sweep.HalfAngle / sweep.DegreesPerSecond;

        for (var step = 0; step * 0.05f < sweepSeconds; step++)
        {
            run.Test.Frames(1, 0.05f);
            var farCorners = new[] { -0.5f, 0.5f }.Select(side => Vector3.Transform(new Vector3(side * sweep.BeamWidth, 0f, 0.5f), beam.LocalToWorld).Z).ToArray();
            Assert.True(farCorners.Min() >= WallFace - 0.01f, $"at {sweep.Offset:0} degrees the beam passes the wall to z {farCorners.Min():0.00}");
            Assert.True(farCorners.Min() <= WallFace + 0.01f, $"at {sweep.Offset:0} degrees the beam stops short of the wall at z {farCorners.Min():0.00}");
        }
    }

    [Fact]
    public void TheDeliverySetsTheBookOnTheDeskAndSwapsMomForDad()
    {
        var run = RealLevelScene.Start(6);
        run.FinishStory();
        Assert.True(run.IsActive("HandBook"));
        Assert.False(run.IsActive("DadL06"));
        var spot = run.Manager.CurrentLevelRoot!.FindChild("EndPoint")!.Transform.Position;
        run.Manager.Player.Position = new Vector3(spot.X, 0f, spot.Z);
        run.Test.Frames(3);

        Assert.True(run.Test.World.Ui.ClickByName("HandButton"));

        Assert.True(run.IsActive("Book"));
        Assert.True(run.IsActive("DadL06"));
        Assert.False(run.IsActive(ObjectNames.PlayerBody));
        Assert.False(run.IsActive("HandBook"));
    }
}
