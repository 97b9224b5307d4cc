// The corner shop across the street, x -10..2, z -26..-15, its door facing the street.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

/// <summary>
/// Adds the shop to a WorldPlan as named blocks: the shell and its door, the counter, three shelf
/// units, a drinks fridge, and then the trimmings. Add places everything, and Shelf builds one
/// stocked unit for each pass of its loop. Goods are rows along a face, each given a seed.
/// </summary>
public static class ShopPlan
{
    public static void Add(WorldPlan p)
    {
        p.Floor("ShopFloor", -10f, -26f, 2f, -15f, WorldColors.ShopFloor);
        p.Floor("ShopPath", -5f, -15f, -3f, -14f, WorldColors.Path);
        var wall = Color.FromHex("#9AD1C7");
        p.WallAlongX("ShopFrontWall", -15f, -10f, 2f, wall, WallHeight, -4f);
        p.WallAlongX("ShopBackWall", -26f, -10f, 2f, wall);
        p.WallAlongZ("ShopWestWall", -10f, -26f, -15f, wall);
        p.WallAlongZ("ShopEastWall", 2f, -26f, -15f, wall);
        p.Box("ShopSign", -4f, -14.95f, 4f, 0.6f, 0.1f, WorldColors.ShopSign, BlockKind.Decor, WallHeight);
        p.Box("ShopCounter", -7.5f, -17.5f, 3f, 0.95f, 0.8f, WorldColors.Wood);
        p.Box("Till", -8.3f, -17.5f, 0.5f, 0.3f, 0.4f, WorldColors.Screen, BlockKind.Decor, 0.95f);
        // Units stand at z -19.5, -21.7 and -23.9, leaving 1.6 between their 0.6 deep bodies. A
        // unit uses seeds from 0 to 6 above its base, so steps of 7 keep the rows' seeds distinct
        // from unit to unit.
        for (var i = 0; i < 3; i++)
        {
            Shelf(p, $"ShopShelf{i + 1}", -19.5f - (i * 2.2f), i * 7);
        }

        p.Box("ShopFridge", 1.4f, -22f, 0.8f, 1.6f, 4f, WorldColors.Glass);
        for (var level = 0; level < 3; level++)
        {
            // Rows start at heights 0.15, 0.63 and 1.11, below the fridge's 1.6 top, on its west
            // face at x 1.
            Furnishings.Row(p, $"FridgeDrinks{level + 1}", ShelfFace.West, 1f, -23.9f, -20.1f, 0.15f + (level * 0.48f), 0.06f, WorldColors.Goods, level * 2);
        }

        p.Box("CounterBread", -6.6f, -17.5f, 0.45f, 0.16f, 0.25f, Color.FromHex("#D9A35B"), BlockKind.Decor, 0.95f);
        Furnishings.WindowAlongX(p, "ShopWindowWest", -8f, -15f, 1.8f);
        Furnishings.WindowAlongX(p, "ShopWindowEast", -0.4f, -15f, 1.8f);
        Furnishings.PottedPlant(p, "ShopPlantFront", 1.4f, -15.6f);
        Furnishings.PottedPlant(p, "ShopPlantBack", -9.4f, -25.4f);
    }

    // A shelf unit with goods on both long sides, each row on a lip of its own, and more on top.
    private static void Shelf(WorldPlan p, string name, float z, int seed)
    {
        const float x = -2f;
        const float length = 5f;
        const float depth = 0.6f;
        p.Box(name, x, z, length, 1.3f, depth, WorldColors.Shelf);
        var from = x - (length / 2f) + 0.05f;
        var to = x + (length / 2f) - 0.05f;
        foreach (var (face, faceZ) in (ReadOnlySpan<(ShelfFace, float)>)[(ShelfFace.North, z + (depth / 2f)), (ShelfFace.South, z - (depth / 2f))])
        {
            var outward = face == ShelfFace.North ? 1f : -1f;
            for (var level = 0; level < 2; level++)
            {
                var lipY = 0.07f + (level * 0.5f);
                // The lip is 0.14 deep and its centre is 0.07 out, so it begins exactly at the
                // shelf's face. The goods start at its top, lipY + 0.03.
                p.Box($"{name}{face}Lip{level + 1}", x, faceZ + (outward * 0.07f), length, 0.03f, 0.14f, WorldColors.Wood, BlockKind.Decor, lipY);
                Furnishings.Row(p, $"{name}{face}Goods{level + 1}", face, faceZ, from, to, lipY + 0.03f, 0.12f, WorldColors.Goods, seed + (level * 3) + (int)face);
            }

            // Starts from the unit's centre line, not its face, at the 1.3 top. The cast gives 0
            // for North and 1 for South, so reordering ShelfFace changes the seeds.
            Furnishings.Row(p, $"{name}{face}Top", face, z, from, to, 1.3f, 0.26f, WorldColors.Goods, seed + 5 + (int)face);
        }
    }
}
