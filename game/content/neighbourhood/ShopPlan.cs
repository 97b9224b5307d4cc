// The corner shop across the street, x -10..2, z -26..-15, its door facing the street.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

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
        for (var i = 0; i < 3; i++)
        {
            var z = -19.5f - (i * 2.2f);
            p.Box($"ShopShelf{i + 1}", -2f, z, 5f, 1.3f, 0.6f, WorldColors.Shelf);
            p.Box($"ShopGoods{i + 1}", -2f, z, 4.6f, 0.3f, 0.5f, i % 2 == 0 ? WorldColors.CarYellow : WorldColors.BlanketGirl, BlockKind.Decor, 1.3f);
        }

        p.Box("ShopFridge", 1.4f, -22f, 0.8f, 1.6f, 4f, WorldColors.Glass);
    }
}
