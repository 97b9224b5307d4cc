// A player who aims up to 15 degrees off the way still gets through every level's doors and round
// its furniture: along each route, pushing forward while hardly moving adds up to under a second.
using FamilyErrands.Game.Content.Levels;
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
        foreach (var level in LevelContent.Levels)
        {
            foreach (var aim in Aims.Keys)
            {
                data.Add(level, aim);
            }
        }

        return data;
    }

    private static readonly Dictionary<string, Func<float, float>> Aims = new()
    {
        ["15 degrees left"] = _ => 15f,
        ["15 degrees right"] = _ => -15f,
        ["swinging 15 degrees"] = seconds => 15f * MathF.Sin(seconds * 1.3f),
    };

    [Theory]
    [MemberData(nameof(LevelsAndAims))]
    public void AnAimErrorOfFifteenDegreesWinsWithUnderASecondStuck(int level, string aim)
    {
        var walk = AimErrorWalk.Play(level, Aims[aim], mostSeconds: 180f);

        output.WriteLine($"level {level}, {aim}: {walk.StuckSeconds:0.00} s stuck, ended on {walk.EndScene}");
        Assert.Equal(SceneNames.LevelComplete, walk.EndScene);
        Assert.True(walk.StuckSeconds < 1f, $"stuck for {walk.StuckSeconds:0.00} s");
    }
}
