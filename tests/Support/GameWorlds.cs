// Worlds with the whole game installed, on an in-memory store.
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;

namespace FamilyErrands.Tests.Support;

public static class GameWorlds
{
    /// <summary>
    /// The game installed but not started, with the game's own levels unless <paramref name="levels"/>
    /// are given; the class-wide instances of a previous test are cleared.
    /// </summary>
    public static TestWorld Create(GameConfig? config = null, IEnumerable<LevelRow>? levels = null)
    {
        GameStatics.Reset();
        var test = new TestWorld();
        FamilyErrandsGame.Install(test.World, config ?? new GameConfig(), levels: levels);
        return test;
    }

    /// <summary>The entry scene built and one frame run, so the persistent objects have started.</summary>
    public static TestWorld Started(IEnumerable<LevelRow>? levels = null)
    {
        var test = Create(levels: levels);
        FamilyErrandsGame.Start(test.World);
        test.Frames(1);
        return test;
    }
}
