// Worlds with the whole game installed, on an in-memory store.
using FamilyErrands.Game;

namespace FamilyErrands.Tests.Support;

public static class GameWorlds
{
    /// <summary>The game installed but not started; the class-wide instances of a previous test are cleared.</summary>
    public static TestWorld Create(GameConfig? config = null)
    {
        GameStatics.Reset();
        var test = new TestWorld();
        FamilyErrandsGame.Install(test.World, config ?? new GameConfig());
        return test;
    }

    /// <summary>The entry scene built and one frame run, so the persistent objects have started.</summary>
    public static TestWorld Started()
    {
        var test = Create();
        FamilyErrandsGame.Start(test.World);
        test.Frames(1);
        return test;
    }
}
