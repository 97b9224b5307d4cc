// The neighbourhood's surfaces wear the pattern of what they are made of once a level has loaded;
// colours without one stay plain.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

/// <summary>
/// Loads the first real level and checks the surface pattern on the materials its renderers use.
/// Each surface is looked up by its colour in WorldColors, so the test depends on those colours
/// still being worn by something in the level.
/// </summary>
public sealed class SurfacePatternTests
{
    [Fact]
    public void ALoadedLevelsSurfacesWearTheirMaterialsPatterns()
    {
        var level = RealLevelScene.Start(1);
        var renderers = new List<MeshRenderer>();
        level.Test.World.FindAll(renderers);

        Assert.Equal(SurfacePattern.Tiles, PatternOf(renderers, WorldColors.KitchenFloor));
        Assert.Equal(SurfacePattern.Planks, PatternOf(renderers, WorldColors.LivingFloor));
        Assert.Equal(SurfacePattern.Carpet, PatternOf(renderers, WorldColors.ChildrenFloor));
        Assert.Equal(SurfacePattern.Grass, PatternOf(renderers, WorldColors.Grass));
        Assert.Equal(SurfacePattern.Brick, PatternOf(renderers, WorldColors.WallOutside));
        // Linen stands for colours that have no pattern, guarding against one being given to
        // everything.
        Assert.Equal(SurfacePattern.Plain, PatternOf(renderers, WorldColors.Linen));
    }

    /// <summary>
    /// Takes the first renderer with exactly this colour and skips those without a material. If
    /// none has it, First throws, so a colour missing from the level fails the test too.
    /// </summary>
    private static SurfacePattern PatternOf(List<MeshRenderer> renderers, Color color) =>
        renderers.First(r => r.Material?.Color == color).Material!.Pattern;
}
