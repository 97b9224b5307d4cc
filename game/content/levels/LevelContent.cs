// The table of levels: one row a level, with everything that differs from one to the next. The
// level count, the --level range, the first-run progress, the level select, the stories and the
// bot's run all come from here. Adding a level is one builder and one row.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Content.Stories;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelContent
{
    /// <summary>The game's levels, in order: the ones a player (and the bot) can finish.</summary>
    public static IReadOnlyList<LevelRow> Levels { get; } =
    [
        Row(new LevelRules(1, 80f), Level1Content.Build),
        Row(new LevelRules(2, 120f) { Carrying = CarriedWalk.UntilPickUp }, Level2Content.Build),
        Row(new LevelRules(3, 100f) { HasFighters = true }, Level3Content.Build),
        Row(new LevelRules(4, 150f) { Carrying = CarriedWalk.UntilPickUp }, Level4Content.Build),
        Row(new LevelRules(5, 150f) { Carrying = CarriedWalk.AfterPickUp }, Level5Content.Build),
        Row(new LevelRules(6, 150f), Level6Content.Build),
        Row(new LevelRules(7, 120f), Level7Content.Build),
        Row(new LevelRules(8, 150f) { FailsOnTouch = true }, Level8Content.Build),
        Row(new LevelRules(9, 100f) { HasFighters = true }, Level9Content.Build),
        Row(new LevelRules(10, 170f), Level10Content.Build),
    ];

    /// <summary>Fills every level root of the world's table; a level whose builder left out a case its components need fails here, naming it.</summary>
    public static void Build(LevelManager manager, SceneObject handButton, Rig<HumanoidJoint> player)
    {
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var row in LevelBook.Of(manager.World).Rows)
        {
            var root = manager.Level[row.Number - 1];
            row.Build(new LevelContext(row.Number, root, handButton, player, manager));
            LevelCases.Check(row, root);
        }
    }

    private static LevelRow Row(LevelRules rules, Action<LevelContext> build) =>
        new(rules, StoryPages.TitleFor(rules.Number), StoryPages.For(rules.Number), ObjectiveLines.For(rules.Number), build);
}
