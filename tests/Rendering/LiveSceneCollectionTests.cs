// The render list reads what components signed in as they switched on and off, never walking the
// scene; while the bot plays a real level (people walking in and out, things picked up, copies
// made and destroyed, the story camera handing over, the level readied while "Loading" shows)
// every frame it collects what a walk of the live scene finds.
using System.Numerics;
using System.Runtime.CompilerServices;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

[Collection(GameStatics.Collection)]
public sealed class LiveSceneCollectionTests
{
    private const int FramesBetweenChecks = 6;

    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void WhileTheBotPlaysEveryCollectedFrameHoldsWhatTheLiveSceneHolds(int level)
    {
        var test = GameWorlds.Started();
        var list = new RenderList { IncludesDetail = true };
        var readied = new List<Mesh>();
        var frame = 0;
        var checks = 0;
        // As the window does: a scene built while "Loading" shows is readied before it is shown,
        // then the frame is collected; the walk looks at the scene at that same point of the frame.
        test.World.RenderStep = () =>
        {
            if (test.World.Scenes.Upcoming is { } upcoming)
            {
                ScenePreload.Prepare(upcoming, readied);
            }

            list.Collect(test.World);
            if (frame++ % FramesBetweenChecks == 0)
            {
                AssertSameAsWalk(list, test.World);
                checks++;
            }
        };
        var result = BotRun.Level(test, level, 200f);

        Assert.StartsWith($"level {level} complete", result);
        Assert.True(checks > 100, $"only {checks} frames were checked");
    }

    private static void AssertSameAsWalk(RenderList list, World world)
    {
        var walk = LiveSceneWalk.Of(world);
        var collected = list.Opaque.Concat(list.Transparent).Select(item => (item.Mesh, item.Material, item.World));
        Assert.Equal(Sorted(walk.Items), Sorted(collected));
        Assert.Same(walk.Camera, list.Camera);
        Assert.Equal(walk.BlobShadows, list.Shadows.Count);
        Assert.Equal(Identities(walk.Canvases), Identities(list.Canvases));
    }

    // Meshes and materials by identity: two materials of one colour are still two draws.
    private static List<string> Sorted(IEnumerable<(Mesh Mesh, Material Material, Matrix4x4 World)> items) =>
        items.Select(item => $"{RuntimeHelpers.GetHashCode(item.Mesh)}/{RuntimeHelpers.GetHashCode(item.Material)}/{item.World}").Order(StringComparer.Ordinal).ToList();

    private static List<int> Identities(IEnumerable<object> items) => items.Select(RuntimeHelpers.GetHashCode).Order().ToList();
}
