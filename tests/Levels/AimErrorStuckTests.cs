// A player who follows the goal arrow but aims up to 15 degrees off still gets through every
// level's doors and round its furniture: pushing forward while hardly moving adds up to under a
// second a level, and the level is won, or lost only to a danger it walked into off its line (a
// passer-by, the teacher, the camera), never to the clock.
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;
using Xunit.Abstractions;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class AimErrorStuckTests(ITestOutputHelper output)
{
    public static TheoryData<int, string> LevelsAndAims()
    {
        var data = new TheoryData<int, string>();
        foreach (var level in GameLevels.Numbers)
        {
            foreach (var aim in Aims.Keys)
            {
                data.Add(level, aim);
            }
        }

        return data;
    }

    private static readonly Dictionary<string, (Func<float, float> Error, bool WalksWhileTurning)> Aims = new()
    {
        ["15 degrees left"] = (_ => 15f, false),
        ["15 degrees right"] = (_ => -15f, false),
        ["swinging 15 degrees"] = (seconds => 15f * MathF.Sin(seconds * 1.3f), false),
        ["15 degrees left, walking through its turns"] = (_ => 15f, true),
        ["15 degrees right, walking through its turns"] = (_ => -15f, true),
    };

    [Theory]
    [MemberData(nameof(LevelsAndAims))]
    public void AnAimErrorOfFifteenDegreesWinsWithUnderASecondStuck(int level, string aim)
    {
        var (error, walksWhileTurning) = Aims[aim];
        var walk = AimErrorWalk.Play(level, error, walksWhileTurning, mostSeconds: 180f);

        output.WriteLine($"level {level}, {aim}: {walk.StuckSeconds:0.00} s stuck in {walk.Tries} tries, {(walk.Won ? "won" : $"last failed by {walk.FailedBy}")}");
        Assert.True(walk.StuckSeconds < 1f, $"stuck for {walk.StuckSeconds:0.00} s");
        Assert.True(
            walk.Won || walk.FailedBy is LevelFailReason.SeenByCamera or LevelFailReason.TouchedTeacher or LevelFailReason.BumpedIntoPasserBy,
            $"not won in {walk.Tries} tries, last ended by {walk.FailedBy}");
    }
}
