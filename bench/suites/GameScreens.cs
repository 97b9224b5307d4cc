// Takes a running game to a level's story screen the way a player gets there: the jump the
// level-select screen makes, then frames until the level scene shows its story.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class GameScreens
{
    private const int MaxFramesToReachLevel = 900;

    /// <summary>The frame time the benches step the game by.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>One frame of the game as the benches drive it: this frame's input, then the world's frame.</summary>
    public static void Frame(World world)
    {
        world.Input.BeginFrame();
        world.Tick(FrameTime);
    }

    public static void OpenStory(World world, int level, Action frame)
    {
        FamilyErrandsGame.JumpToLevel(world, level);
        for (var frames = 0; frames < MaxFramesToReachLevel && !(world.Scenes.ActiveScene.Name == SceneNames.MainGame && world.Find("FinishButton") is not null); frames++)
        {
            frame();
        }
    }
}
