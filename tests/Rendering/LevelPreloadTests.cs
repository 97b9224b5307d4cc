// The real level scene is built while the "Loading" screen shows, and readying it the way the
// window does (batches merged, meshes listed for upload) leaves nothing for the level's own frames
// to build or upload: every mesh its story and its first play frames draw was listed before the
// Loading screen handed over.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

[Collection(GameStatics.Collection)]
public sealed class LevelPreloadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(10)]
    public void EveryMeshTheLevelDrawsIsReadiedBeforeTheLoadingScreenHandsOver(int level)
    {
        var test = GameWorlds.Started();
        FamilyErrandsGame.JumpToLevel(test.World, level);
        var readied = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        Scene? upcoming = null;
        for (var i = 0; i < 10 && test.World.Scenes.ActiveScene.Name != SceneNames.MainGame; i++)
        {
            test.Frames(1);
            if (test.World.Scenes.Upcoming is { } built)
            {
                Assert.Equal(SceneNames.Loading, test.World.Scenes.ActiveScene.Name);
                upcoming = built;
                ScenePreload.Prepare(built, readied);
            }
        }

        Assert.NotNull(upcoming);
        Assert.Same(upcoming, test.World.Scenes.ActiveScene);
        var list = new RenderList();
        test.Frames(1);
        AssertAllReadied(list, test.World, readied);
        Assert.True(test.World.Ui.ClickByName("FinishButton"));
        test.Frames(60);

        Assert.True(test.World.FindOne<LevelManager>()!.ActiveTimer);
        AssertAllReadied(list, test.World, readied);
    }

    private static void AssertAllReadied(RenderList list, World world, HashSet<Mesh> readied)
    {
        list.Collect(world);
        var drawn = list.Opaque.Concat(list.Transparent).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, item => Assert.Contains(item.Mesh, readied));
    }
}
