// A world with one scene built by the test, started and run for one frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Rendering;

internal static class TestWorlds
{
    public static World Started(Action<Scene> build)
    {
        var world = new World(new MemorySettingsStore());
        world.Scenes.Table.Add("Test", build);
        world.Start();
        world.Tick(1f / 60f);
        return world;
    }
}
