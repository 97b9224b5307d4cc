// The human-like player in the real game: from what the screen shows, late and a little off, it
// wins the levels with hazards of every kind, whatever the seed of its aim, without being stuck;
// and with nothing on the screen to go by it does not walk off toward a goal it cannot see.
using System.Numerics;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class PersonPlayTests
{
    public static TheoryData<int, int> LevelsAndSeeds() => new()
    {
        // the bowls and the bus, the camera beam, the teacher and the paper balls, the passers-by
        { 2, 2 }, { 6, 3 }, { 6, 4 }, { 7, 2 }, { 8, 3 }, { 8, 4 },
    };

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void APersonLikePlayerWinsTheLevelWithUnderASecondStuck(int level, int seed)
    {
        var test = GameWorlds.Started();
        var lines = BotRun.Person(test, level, seed, test.Store.GetFloat(ProgressKeys.Time(level)) + 20f);

        Assert.Equal(2, lines.Count);
        Assert.StartsWith($"level {level} complete with ", lines[0]);
        Assert.Equal(SceneNames.LevelComplete, test.World.Scenes.ActiveScene.Name);
        Assert.Matches($@"^level {level} stuck 0\.\d s$", lines[1]);
    }

    [Fact]
    public void WithoutTheArrowAndWithTheGoalOutOfSightItLooksAroundInsteadOfWalking()
    {
        var test = GameWorlds.Started();
        BotRun.Start(test, 1, _ => { }, AutoplayPlayer.Person, 1);
        var level = RunUntil(test, () => test.World.Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>() is { ActiveTimer: true } manager ? manager : null);
        test.World.Find(GoalArrow.ObjectName)!.SetActive(false);
        var body = level.SceneObject.GetComponent<PlayerController>()!.PlayerBody!;
        var start = body.Position;
        var startFacing = body.Forward;

        test.Frames(60 * 4, 1f / 60f);

        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(body.Position.X, body.Position.Z)) < 0.05f, $"walked from {start} to {body.Position}");
        Assert.True(Vector3.Dot(startFacing, body.Forward) < 0.9f, "stood without looking round");
    }

    private static T RunUntil<T>(TestWorld test, Func<T?> found)
        where T : class
    {
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            if (found() is { } value)
            {
                return value;
            }

            test.Frames(1, 1f / 60f);
        }

        throw new TimeoutException("the level did not start playing within thirty seconds");
    }
}
