// Fills the ten level roots, one builder a level. Adding a level is one file with a
// Build(LevelContext) and one row here.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelContent
{
    private static readonly SortedDictionary<int, Action<LevelContext>> Builders = new()
    {
        [1] = Level1Content.Build,
        [2] = Level2Content.Build,
        [3] = Level3Content.Build,
        [4] = Level4Content.Build,
        [5] = Level5Content.Build,
        [6] = Level6Content.Build,
        [7] = Level7Content.Build,
        [8] = Level8Content.Build,
        [9] = Level9Content.Build,
        [10] = Level10Content.Build,
    };

    /// <summary>The levels that have content, in order: the ones a player (and the bot) can finish.</summary>
    public static IReadOnlyCollection<int> Levels => Builders.Keys;

    public static void Build(LevelManager manager, SceneObject handButton, Rig<HumanoidJoint> player)
    {
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var (number, build) in Builders)
        {
            build(new LevelContext(number, manager.Level[number - 1], handButton, player, manager));
        }
    }
}
