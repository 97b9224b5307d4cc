// Debug lines live for their time while shown, and are not kept at all while nobody shows them.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

/// <summary>
/// Checks how long debug lines stay in a world's DebugLines, which is fetched from the world rather
/// than constructed. Game time moves through World.Tick, and RemoveExpired is called after it to
/// clear what has run out.
/// </summary>
public sealed class DebugLinesTests
{
    [Fact]
    public void A_ray_lasts_its_seconds_of_game_time()
    {
        var world = Started(_ => { });
        var lines = DebugLines.For(world);
        lines.IsShown = true;

        lines.DrawRay(Vector3.Zero, Vector3.UnitZ * 40f, Color.White, 0.5f);
        // After 0.25 s the 0.5 s ray must still be there; the later 0.3 s makes 0.55 s, so it must
        // be gone.
        world.Tick(0.25f);
        lines.RemoveExpired();
        Assert.Equal(new Vector3(0f, 0f, 40f), Assert.Single(lines.Lines).To);

        world.Tick(0.3f);
        lines.RemoveExpired();
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void Lines_are_dropped_while_not_shown()
    {
        var world = Started(_ => { });
        var lines = DebugLines.For(world);

        // IsShown is not set here, so even a ten-second line must not be stored.
        lines.DrawLine(Vector3.Zero, Vector3.One, Color.White, 10f);

        Assert.Empty(lines.Lines);
        Assert.Same(lines, DebugLines.For(world));
    }

    private static World Started(Action<Scene> build)
    {
        var test = new TestWorld(("Test", build));
        test.World.Start();
        test.Frames(1);
        return test.World;
    }
}
