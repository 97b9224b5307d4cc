// Which surface pattern each of the neighbourhood's colours wears: tiles in the kitchen, shop and
// school, planks in the living room and hall, carpet in the bedrooms and study, grass, paths and
// pavements and their kerbs, asphalt, brick on the houses' outer walls, siding on the school. The neighbourhood
// shares one material per colour, so the pattern is set on each material when a scene has loaded.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class SurfacePatterns
{
    private static readonly Dictionary<Color, SurfacePattern> ByColor = new()
    {
        [WorldColors.KitchenFloor] = SurfacePattern.Tiles,
        [WorldColors.ShopFloor] = SurfacePattern.Tiles,
        [WorldColors.SchoolFloor] = SurfacePattern.Tiles,
        [WorldColors.LivingFloor] = SurfacePattern.Planks,
        [WorldColors.HallFloor] = SurfacePattern.Planks,
        [WorldColors.Fence] = SurfacePattern.Planks,
        [WorldColors.ParentsFloor] = SurfacePattern.Carpet,
        [WorldColors.ChildrenFloor] = SurfacePattern.Carpet,
        [WorldColors.StudyFloor] = SurfacePattern.Carpet,
        [WorldColors.Grass] = SurfacePattern.Grass,
        [WorldColors.Path] = SurfacePattern.Paving,
        [WorldColors.Pavement] = SurfacePattern.Paving,
        [WorldColors.Kerb] = SurfacePattern.Paving,
        [WorldColors.GarageFloor] = SurfacePattern.Paving,
        [WorldColors.Road] = SurfacePattern.Asphalt,
        [WorldColors.WallOutside] = SurfacePattern.Brick,
        [WorldColors.SchoolWall] = SurfacePattern.Siding,
    };

    /// <summary>The pattern of a surface of this colour; plain for colours that have none.</summary>
    public static SurfacePattern For(Color color) => ByColor.GetValueOrDefault(color, SurfacePattern.Plain);

    /// <summary>From now on gives every loaded scene's plain materials their colour's pattern.</summary>
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.SceneLoaded += _ => Apply(world.Roots);
    }

    private static void Apply(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is MeshRenderer { Material: { Pattern: SurfacePattern.Plain } material })
                {
                    material.Pattern = For(material.Color);
                }
            }

            Apply(objects[i].Children);
        }
    }
}
