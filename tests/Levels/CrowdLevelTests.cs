// Levels 8 and 9 in the real level scene: a calm passer-by in the street who meets Mom where she
// stands goes round her, Mom walking into one fails level 8, and Mom knocking down one of the
// shop's agitated customers completes level 9.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class CrowdLevelTests
{
    [Fact]
    public void APasserByMeetingMomWhereSheStandsGoesRoundHerAndLevelEightGoesOn()
    {
        var (run, jogger, heading) = MomOnTheJoggersPavement();
        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            run.Test.Frames(1);
            closest = Math.Min(closest, Flat(jogger.Transform.Position - run.Manager.Player.Position).Length());
        }

        Assert.Equal(0, run.Faders);
        Assert.True(closest > PlayerCharacter.BodyRadius + Pedestrian.BodyRadius, $"he came within {closest} of her middle");
        Assert.True(Vector3.Dot(jogger.Transform.Position - run.Manager.Player.Position, heading) > 1f, "he did not get past her");
    }

    [Fact]
    public void MomWalkingIntoAPasserByFailsLevelEight()
    {
        var (run, jogger, _) = MomOnTheJoggersPavement();
        for (var frame = 0; frame < 300 && run.Faders == 0; frame++)
        {
            run.Test.World.Input.ScriptAxis = Toward(run.Manager.Player, jogger.Transform.Position);
            run.Test.Frames(1, 1f / 60f);
        }

        run.Test.World.Input.ScriptAxis = null;
        Assert.Equal(1, run.Faders);
        run.Test.Run(3);
        Assert.Equal(SceneNames.LevelFailed, run.ActiveScene);
        Assert.Equal("You bumped into a passer-by.", run.FailReasonShown);
    }

    [Fact]
    public void KnockingDownAnAgitatedCustomerCompletesLevelNine()
    {
        var run = RealLevelScene.Start(9);
        run.FinishStory();
        run.Test.Frames(2);
        var customers = new[] { "RowdyCustomer", "LoudCustomer" }.Select(name => run.Test.World.Find(name)!.GetComponent<NormalPeople>()!).ToList();
        Assert.All(customers, customer => Assert.False(customer.NormalMood));
        var rowdy = customers.Single(customer => customer.CanFight);

        // She waits inside the door until he comes for her, then keeps walking into him.
        while (rowdy.IsAlive && run.Test.World.Time.Time < 40.0)
        {
            run.Test.World.Input.ScriptAxis = Toward(run.Manager.Player, rowdy.Transform.Position);
            run.Test.Frames(1, 1f / 60f);
        }

        run.Test.World.Input.ScriptAxis = null;
        Assert.False(rowdy.IsAlive);
        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(9)));
        run.Test.Run(5.5);
        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
    }

    // Level 8 with Mom on the pavement a few steps ahead of the calm jogger, facing him.
    private static (RealLevelScene Run, NormalPeople Jogger, Vector3 Heading) MomOnTheJoggersPavement()
    {
        var run = RealLevelScene.Start(8);
        run.FinishStory();
        var jogger = run.Test.World.Find("Jogger")!.GetComponent<NormalPeople>()!;
        Assert.True(jogger.NormalMood);
        run.Test.Frames(2);

        var heading = Vector3.Normalize(Flat(jogger.agent.Destination - jogger.Transform.Position));
        run.Manager.Player.Position = jogger.Transform.Position + (heading * 4f);
        run.Manager.Player.EulerAngles = new Vector3(0f, MathF.Atan2(-heading.X, -heading.Z) * 180f / MathF.PI, 0f);
        return (run, jogger, heading);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    // The joystick turning her toward the mark once it is within reach, and walking on when she faces it.
    private static Vector2 Toward(Transform player, Vector3 mark)
    {
        var to = mark - player.Position;
        if (to.Length() > 1.5f)
        {
            return Vector2.Zero;
        }

        var turn = MathUtil.Wrap360((MathF.Atan2(to.X, to.Z) * 180f / MathF.PI) - player.EulerAngles.Y);
        turn = turn > 180f ? turn - 360f : turn;
        return new Vector2(Math.Clamp(turn / 30f, -1f, 1f), MathF.Abs(turn) < 30f ? 1f : 0.2f);
    }
}
