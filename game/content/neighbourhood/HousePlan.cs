// The family house, x -12..12, z 0..16. South row: living room, kitchen, garage; a hall across
// the middle (back door at its west end); north row: parents' bedroom, children's room, study.
// Walls are waist-high cut-aways so the follow camera always sees into the rooms.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class HousePlan
{
    public static void Add(WorldPlan p)
    {
        Floors(p);
        Walls(p);
        LivingRoom(p);
        Kitchen(p);
        Garage(p);
        ParentsBedroom(p);
        ChildrensRoom(p);
        Study(p);
    }

    private static void Floors(WorldPlan p)
    {
        p.Floor("LivingRoomFloor", -12f, 0f, 0f, 7f, WorldColors.LivingFloor);
        p.Floor("KitchenFloor", 0f, 0f, 6f, 7f, WorldColors.KitchenFloor);
        p.Floor("GarageFloor", 6f, 0f, 12f, 7f, WorldColors.GarageFloor);
        p.Floor("HallFloor", -12f, 7f, 12f, 9f, WorldColors.HallFloor);
        p.Floor("ParentsBedroomFloor", -12f, 9f, -4f, 16f, WorldColors.ParentsFloor);
        p.Floor("ChildrensRoomFloor", -4f, 9f, 4f, 16f, WorldColors.ChildrenFloor);
        p.Floor("StudyFloor", 4f, 9f, 12f, 16f, WorldColors.StudyFloor);
        p.Floor("FrontPath", -7f, -2f, -5f, 0f, WorldColors.Path);
        p.Floor("Driveway", 6.5f, -2f, 11.5f, 0f, WorldColors.Pavement);
        p.Floor("BackPath", -16f, 7.2f, -12f, 8.8f, WorldColors.Path);
    }

    private static void Walls(WorldPlan p)
    {
        var outside = WorldColors.WallOutside;
        var inside = WorldColors.WallInside;
        p.WallAlongX("HouseSouthWall", 0f, -12f, 6f, outside, WallHeight, -6f);
        p.WallAlongX("GarageFrontWall", 0f, 6f, 12f, outside, WallHeight, 7.6f, 9f, 10.4f);
        p.WallAlongX("HouseNorthWall", 16f, -12f, 12f, outside);
        p.WallAlongZ("HouseWestWall", -12f, 0f, 16f, outside, WallHeight, 8f);
        p.WallAlongZ("HouseEastWall", 12f, 0f, 16f, outside);
        p.WallAlongX("HallSouthWall", 7f, -12f, 12f, inside, WallHeight, -6f, 3f, 9f);
        p.WallAlongX("HallNorthWall", 9f, -12f, 12f, inside, WallHeight, -8f, 0f, 8f);
        p.WallAlongZ("LivingKitchenWall", 0f, 0f, 7f, inside, WallHeight, 3.5f);
        p.WallAlongZ("KitchenGarageWall", 6f, 0f, 7f, inside, WallHeight, 3.5f);
        p.WallAlongZ("ParentsChildrenWall", -4f, 9f, 16f, inside);
        p.WallAlongZ("ChildrenStudyWall", 4f, 9f, 16f, inside);
    }

    private static void LivingRoom(WorldPlan p)
    {
        p.Box("Rug", -6f, 3.4f, 4f, 0.01f, 2.6f, Color.FromHex("#E9C46A"), BlockKind.Decor, 0.02f);
        p.Box("Sofa", -6f, 5.6f, 3.2f, 0.5f, 1f, WorldColors.Sofa);
        p.Box("SofaBack", -6f, 6.2f, 3.2f, 0.5f, 0.3f, WorldColors.Sofa, BlockKind.Decor, 0.5f);
        p.Box("CoffeeTable", -6f, 3.4f, 1.4f, 0.4f, 0.8f, WorldColors.Wood);
        p.Box("TvStand", -6f, 1f, 2.4f, 0.5f, 0.5f, WorldColors.DarkWood);
        p.Box("Tv", -6f, 1f, 2f, 1.1f, 0.1f, WorldColors.Screen, BlockKind.Decor, 0.5f);
        p.Box("Armchair", -10.5f, 3.5f, 1f, 0.7f, 1f, Color.FromHex("#E76F51"));
        p.Box("LivingWindowSill", -1.2f, 0.35f, 1.6f, 0.9f, 0.4f, WorldColors.Wood);
        p.Box("Bookcase", -11.5f, 6f, 0.5f, 1.2f, 1.4f, WorldColors.Shelf);
    }

    private static void Kitchen(WorldPlan p)
    {
        p.Box("KitchenTable", 3f, 3.5f, 2f, 0.75f, 1.2f, WorldColors.Wood);
        p.Box("ChairWest", 1.6f, 3.5f, 0.5f, 0.45f, 0.5f, WorldColors.DarkWood);
        p.Box("ChairEast", 4.4f, 3.5f, 0.5f, 0.45f, 0.5f, WorldColors.DarkWood);
        p.Box("Counter", 3f, 0.45f, 5f, 0.9f, 0.6f, WorldColors.Counter);
        p.Box("Stove", 4.5f, 0.45f, 0.8f, 0.02f, 0.5f, WorldColors.Screen, BlockKind.Decor, 0.9f);
        p.Box("Fridge", 0.55f, 6.3f, 0.8f, 1.9f, 0.7f, WorldColors.Fridge);
    }

    private static void Garage(WorldPlan p)
    {
        p.Box("Workbench", 11.4f, 3.5f, 0.9f, 0.9f, 3f, WorldColors.Wood);
        p.Box("GarageShelf", 9f, 6.5f, 3f, 1.4f, 0.5f, WorldColors.Metal);
        p.Box("PaintCans", 11.4f, 5.8f, 0.6f, 0.4f, 0.6f, Color.FromHex("#4FA3D1"));
    }

    private static void ParentsBedroom(WorldPlan p)
    {
        p.Box("ParentsBed", -9f, 13.6f, 2.2f, 0.5f, 2.4f, WorldColors.Linen);
        p.Box("ParentsBlanket", -9f, 13.3f, 2.25f, 0.06f, 1.7f, WorldColors.BlanketParents, BlockKind.Decor, 0.5f);
        p.Box("ParentsHeadboard", -9f, 15.8f, 2.4f, 1f, 0.2f, WorldColors.DarkWood);
        p.Box("NightstandWest", -10.6f, 15.3f, 0.6f, 0.5f, 0.5f, WorldColors.Wood);
        p.Box("NightstandEast", -7.4f, 15.3f, 0.6f, 0.5f, 0.5f, WorldColors.Wood);
        p.Box("Wardrobe", -4.9f, 14.6f, 1f, 1.9f, 2f, WorldColors.Shelf);
    }

    private static void ChildrensRoom(WorldPlan p)
    {
        p.Box("BoysBed", -2.4f, 13.9f, 1.2f, 0.45f, 2.2f, WorldColors.Linen);
        p.Box("BoysBlanket", -2.4f, 13.6f, 1.25f, 0.06f, 1.5f, WorldColors.BlanketBoy, BlockKind.Decor, 0.45f);
        p.Box("GirlsBed", 2.4f, 13.9f, 1.2f, 0.45f, 2.2f, WorldColors.Linen);
        p.Box("GirlsBlanket", 2.4f, 13.6f, 1.25f, 0.06f, 1.5f, WorldColors.BlanketGirl, BlockKind.Decor, 0.45f);
        p.Box("ToyBox", 0f, 15.4f, 1.2f, 0.6f, 0.7f, Color.FromHex("#E63946"));
        p.Box("PlayRug", 0f, 12f, 2.6f, 0.01f, 2f, Color.FromHex("#8ECAE6"), BlockKind.Decor, 0.02f);
    }

    private static void Study(WorldPlan p)
    {
        p.Box("StudyDesk", 8f, 15f, 2.2f, 0.75f, 0.9f, WorldColors.Wood);
        p.Box("StudyChair", 8f, 14f, 0.6f, 0.5f, 0.6f, WorldColors.Sofa);
        p.Box("StudyBookshelf", 11.6f, 12.5f, 0.5f, 1.4f, 3f, WorldColors.Shelf);
        p.Box("Globe", 5f, 15.3f, 0.5f, 0.5f, 0.5f, WorldColors.Glass, BlockKind.Decor, 0.75f);
    }
}
