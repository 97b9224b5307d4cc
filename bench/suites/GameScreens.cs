// The real game as the window benches drive it: a fresh session, frames of a fixed time, and the
// way to a level's story screen a player takes (the jump the level-select screen makes, then
// frames until the level scene shows its story).
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class GameScreens
{
    private const int MaxFramesToReachLevel = 900;

    /// <summary>The frame time the benches step the game by.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// The real game on a store in <paramref name="dataDirectory"/>. The last world's persistent
    /// objects are forgotten first: found still there, they keep this world's from starting, and
    /// with them its first-run progress (each level's time) is never written, so every level would
    /// run out of time as soon as its countdown starts.
    /// </summary>
    public static GameSession OpenSession(string dataDirectory)
    {
        FamilyErrandsGame.ForgetPersistentInstances();
        return GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
    }

    /// <summary>One frame of the game as the benches drive it: this frame's input, then the world's frame.</summary>
    public static void Frame(World world)
    {
        world.Input.BeginFrame();
        world.Tick(FrameTime);
    }

    /// <summary><paramref name="count"/> frames of the game as the benches drive it.</summary>
    public static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(world);
        }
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
