// The family house, x -12..12, z 0..16. South row: living room, kitchen, garage; a hall across
// the middle (back door at its west end); north row: parents' bedroom, children's room, study.
// Walls are waist-high cut-aways so the follow camera always sees into the rooms.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

/// <summary>
/// Lays out one house by calling the WorldPlan it is given with named floors, walls, boxes and
/// glowing pieces; it keeps no state and returns nothing. Add is the only entry: it lays the shell,
/// furnishes each room, then adds windows and plants. The steps are tied together only by literal
/// world coordinates, so moving a wall or a doorway means moving by hand the floors, paths, windows
/// and furniture that line up with it. Small items rest on larger ones by taking the support's top
/// height as their own base, so a change of height must be carried through as well.
/// </summary>
public static class HousePlan
{
    /// <summary>
    /// The plan is the only thing the steps share, and none of them reads back what an earlier one
    /// put there, so each room can be edited on its own.
    /// </summary>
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
        Windows(p);
        Plants(p);
    }

    /// <summary>
    /// The arguments are two opposite corners, x and z of the first and then of the second. Room
    /// floors meet edge to edge without overlapping: the south rooms end at z 7, where the hall
    /// starts, and the hall ends at z 9, where the north rooms start.
    /// </summary>
    private static void Floors(WorldPlan p)
    {
        p.Floor("LivingRoomFloor", -12f, 0f, 0f, 7f, WorldColors.LivingFloor);
        p.Floor("KitchenFloor", 0f, 0f, 6f, 7f, WorldColors.KitchenFloor);
        p.Floor("GarageFloor", 6f, 0f, 12f, 7f, WorldColors.GarageFloor);
        p.Floor("HallFloor", -12f, 7f, 12f, 9f, WorldColors.HallFloor);
        p.Floor("ParentsBedroomFloor", -12f, 9f, -4f, 16f, WorldColors.ParentsFloor);
        p.Floor("ChildrensRoomFloor", -4f, 9f, 4f, 16f, WorldColors.ChildrenFloor);
        p.Floor("StudyFloor", 4f, 9f, 12f, 16f, WorldColors.StudyFloor);
        // Each outdoor strip is centred on an opening in Walls: this path spans x -7 to -5 around
        // the front door at -6, the driveway is centred on 9, and the back path spans z 7.2 to 8.8
        // around the door at 8.
        p.Floor("FrontPath", -7f, -2f, -5f, 0f, WorldColors.Path);
        p.Floor("Driveway", 6.5f, -2f, 11.5f, 0f, WorldColors.Pavement);
        p.Floor("BackPath", -16f, 7.2f, -12f, 8.8f, WorldColors.Path);
    }

    /// <summary>
    /// Each call gives the fixed coordinate, the start and end along the wall, the colour and,
    /// where there are openings, the height followed by the position of each one. Those positions
    /// are world coordinates, not distances from the wall's start. A wall with no positions listed
    /// is unbroken.
    /// </summary>
    private static void Walls(WorldPlan p)
    {
        var outside = WorldColors.WallOutside;
        var inside = WorldColors.WallInside;
        p.WallAlongX("HouseSouthWall", 0f, -12f, 6f, outside, WallHeight, -6f);
        // Three positions 1.4 apart, centred on x 9 like the driveway. The garage front is a wall
        // of its own, so the house's south wall stops at x 6 where this one begins.
        p.WallAlongX("GarageFrontWall", 0f, 6f, 12f, outside, WallHeight, 7.6f, 9f, 10.4f);
        p.WallAlongX("HouseNorthWall", 16f, -12f, 12f, outside);
        p.WallAlongZ("HouseWestWall", -12f, 0f, 16f, outside, WallHeight, 8f);
        p.WallAlongZ("HouseEastWall", 12f, 0f, 16f, outside);
        p.WallAlongX("HallSouthWall", 7f, -12f, 12f, inside, WallHeight, -6f, 3f, 9f);
        // The openings sit at the middle of each north room: -8 for x -12 to -4, 0 for -4 to 4,
        // and 8 for 4 to 12. The two walls between these rooms have no openings, so the hall is
        // the only way into them.
        p.WallAlongX("HallNorthWall", 9f, -12f, 12f, inside, WallHeight, -8f, 0f, 8f);
        p.WallAlongZ("LivingKitchenWall", 0f, 0f, 7f, inside, WallHeight, 3.5f);
        p.WallAlongZ("KitchenGarageWall", 6f, 0f, 7f, inside, WallHeight, 3.5f);
        p.WallAlongZ("ParentsChildrenWall", -4f, 9f, 16f, inside);
        p.WallAlongZ("ChildrenStudyWall", 4f, 9f, 16f, inside);
    }

    /// <summary>
    /// A window is Decor laid through a wall and cuts nothing out of it, so its fixed coordinate
    /// must equal that wall's and its span must miss the openings. LivingWindowWest, 1.2 wide at x
    /// -9.5, covers -10.1 to -8.9, well clear of the front door at -6.
    /// </summary>
    private static void Windows(WorldPlan p)
    {
        Furnishings.WindowAlongX(p, "LivingWindowWest", -9.5f, 0f);
        Furnishings.WindowAlongX(p, "LivingWindowEast", -1.2f, 0f, 1.6f);
        Furnishings.WindowAlongX(p, "KitchenWindow", 1.8f, 0f);
        Furnishings.WindowAlongX(p, "ParentsWindow", -6.4f, 16f);
        Furnishings.WindowAlongX(p, "ChildrensWindow", 0f, 16f, 1.6f);
        Furnishings.WindowAlongX(p, "StudyWindow", 9.8f, 16f);
        Furnishings.WindowAlongZ(p, "LivingWindowSide", -12f, 2.6f);
        Furnishings.WindowAlongZ(p, "ParentsWindowSide", -12f, 12.4f);
    }

    // Corners only, away from every door and route.
    private static void Plants(WorldPlan p)
    {
        Furnishings.PottedPlant(p, "LivingRoomPlant", -11.4f, 0.6f, 1.2f);
        Furnishings.PottedPlant(p, "HallPlant", 11.5f, 8f);
        Furnishings.PottedPlant(p, "KitchenPlant", 5.5f, 6.4f, 0.8f);
        Furnishings.PottedPlant(p, "ParentsPlant", -4.6f, 9.6f);
        Furnishings.PottedPlant(p, "StudyPlant", 4.6f, 9.6f);
    }

    // The sofa faces the TV in the west half, so the front door and the hall door (both at x = -6)
    // open onto clear floor and the way through the room runs straight between them.
    private static void LivingRoom(WorldPlan p)
    {
        p.Box("Rug", -9f, 3.4f, 4f, 0.01f, 2.6f, Color.FromHex("#E9C46A"), BlockKind.Decor, 0.02f);
        // The seat is 0.5 high, which is why the back, arms and cushions start at 0.5. The
        // cushions fit between the arms: they cover x -10.28 to -9.04 and -8.96 to -7.72, while
        // the arms' inner faces are at -10.3 and -7.7.
        p.Box("Sofa", -9f, 5.6f, 3.2f, 0.5f, 1f, WorldColors.Sofa);
        p.Box("SofaBack", -9f, 6.2f, 3.2f, 0.5f, 0.3f, WorldColors.Sofa, BlockKind.Decor, 0.5f);
        p.Box("SofaArmWest", -10.45f, 5.55f, 0.3f, 0.25f, 0.9f, WorldColors.Sofa, BlockKind.Decor, 0.5f);
        p.Box("SofaArmEast", -7.55f, 5.55f, 0.3f, 0.25f, 0.9f, WorldColors.Sofa, BlockKind.Decor, 0.5f);
        p.Box("SofaCushionWest", -9.66f, 5.45f, 1.24f, 0.08f, 0.7f, WorldColors.Cushion, BlockKind.Decor, 0.5f);
        p.Box("SofaCushionEast", -8.34f, 5.45f, 1.24f, 0.08f, 0.7f, WorldColors.Cushion, BlockKind.Decor, 0.5f);
        p.Box("ThrowPillow", -10f, 5.95f, 0.4f, 0.36f, 0.14f, WorldColors.CarYellow, BlockKind.Decor, 0.55f);
        p.Box("CoffeeTable", -9f, 3.4f, 1.4f, 0.4f, 0.8f, WorldColors.Wood);
        p.Box("TvStand", -9f, 1f, 2.4f, 0.5f, 0.5f, WorldColors.DarkWood);
        p.Box("Tv", -9f, 1f, 2f, 1.1f, 0.1f, WorldColors.Screen, BlockKind.Decor, 0.5f);
        // The picture is built in layers towards the sofa: the set's front is at z 1.05, the sky's
        // at 1.065, and the hill's and sun's at 1.08. Faces at the same depth would flicker, so
        // keep these steps; the hill and sun can share one because they don't overlap.
        p.Glowing("TvPicture", -9f, 1.055f, 1.84f, 0.94f, 0.02f, WorldColors.Screen, WorldColors.ScreenSky, 0.58f);
        p.Glowing("TvPictureHill", -9.2f, 1.07f, 1.44f, 0.3f, 0.02f, WorldColors.Screen, WorldColors.ScreenHill, 0.58f);
        p.Glowing("TvPictureSun", -8.4f, 1.07f, 0.22f, 0.22f, 0.02f, WorldColors.Screen, WorldColors.ScreenSun, 1.2f);
        p.Box("TvRemote", -8.7f, 3.3f, 0.08f, 0.03f, 0.22f, WorldColors.Screen, BlockKind.Decor, 0.4f);
        p.Box("CoffeeMug", -9.4f, 3.5f, 0.1f, 0.12f, 0.1f, WorldColors.BlanketGirl, BlockKind.Decor, 0.4f);
        p.Box("Armchair", -10.9f, 3.2f, 1f, 0.7f, 1f, Color.FromHex("#E76F51"));
        // Stands under LivingWindowEast and repeats its x of -1.2 and width of 1.6, so the two
        // have to move together.
        p.Box("LivingWindowSill", -1.2f, 0.35f, 1.6f, 0.9f, 0.4f, WorldColors.Wood);
        p.Box("Bookcase", -11.5f, 6f, 0.5f, 1.2f, 1.4f, WorldColors.Shelf);
        // The row spans 0.05 less than the bookcase at each end, and its items stick out 0.05 past
        // the front at x -11.25. Starting at 5.38, six items fit and end at 6.62; the seventh,
        // 0.21 wide, would pass 6.65, so the row stops.
        Furnishings.Row(p, "LivingBooksLow", ShelfFace.East, -11.3f, 5.35f, 6.65f, 0.12f, 0.1f, WorldColors.Books);
        // Seed 3 starts the cycle of widths, heights and colours further on, so this shelf differs
        // from the one below. It also numbers the items from 3.
        Furnishings.Row(p, "LivingBooksHigh", ShelfFace.East, -11.3f, 5.35f, 6.65f, 0.62f, 0.1f, WorldColors.Books, 3);
        p.Glowing("FloorLamp", -11.4f, 4.4f, 0.42f, 0.35f, 0.42f, WorldColors.LampGlow, WorldColors.LampGlow, 1.35f);
        p.Box("FloorLampPole", -11.4f, 4.4f, 0.05f, 1.35f, 0.05f, WorldColors.Metal, BlockKind.Decor);
    }

    private static void Kitchen(WorldPlan p)
    {
        p.Box("KitchenTable", 3f, 3.5f, 2f, 0.75f, 1.2f, WorldColors.Wood);
        // Both chairs on the counter side: the living-room door and the hall side, where the bowls are set, stay open.
        p.Box("ChairSouthWest", 2.5f, 2.4f, 0.5f, 0.45f, 0.5f, WorldColors.DarkWood);
        p.Box("ChairSouthEast", 3.5f, 2.4f, 0.5f, 0.45f, 0.5f, WorldColors.DarkWood);
        // Its top at 0.9 is the base of the stove, sink and tap; the pan starts at 0.92, on top of
        // the 0.02 thick stove.
        p.Box("Counter", 3f, 0.45f, 5f, 0.9f, 0.6f, WorldColors.Counter);
        p.Box("Stove", 4.5f, 0.45f, 0.8f, 0.02f, 0.5f, WorldColors.Screen, BlockKind.Decor, 0.9f);
        p.Add(Block.Standing("StovePan", 4.3f, 0.4f, new(0.3f, 0.08f, 0.3f), WorldColors.Metal, BlockKind.Decor, 0.92f, BlockShape.Cylinder));
        p.Box("KitchenSink", 1.7f, 0.45f, 0.7f, 0.02f, 0.42f, WorldColors.Metal, BlockKind.Decor, 0.9f);
        p.Box("KitchenTap", 1.7f, 0.25f, 0.05f, 0.22f, 0.05f, WorldColors.Metal, BlockKind.Decor, 0.9f);
        // Doors are 1.15 wide and 1.25 apart, leaving gaps of 0.1. The four centres, 1.1, 2.35,
        // 3.6 and 4.85, cover x 0.525 to 5.425, inside the counter's 0.5 to 5.5. Their backs touch
        // the counter's front at z 0.75.
        for (var door = 0; door < 4; door++)
        {
            p.Box($"CupboardDoor{door + 1}", 1.1f + (door * 1.25f), 0.76f, 1.15f, 0.7f, 0.02f, WorldColors.Fridge, BlockKind.Decor, 0.1f);
            p.Box($"CupboardHandle{door + 1}", 1.5f + (door * 1.25f), 0.78f, 0.2f, 0.03f, 0.03f, WorldColors.Metal, BlockKind.Decor, 0.7f);
        }

        p.Add(Block.Standing("FruitBowl", 3.65f, 3.8f, new(0.36f, 0.08f, 0.36f), WorldColors.Kennel, BlockKind.Decor, 0.75f, BlockShape.Cylinder));
        p.Add(Block.Standing("KitchenApple", 3.6f, 3.75f, new(0.13f, 0.13f, 0.13f), WorldColors.CarRed, BlockKind.Decor, 0.8f, BlockShape.Sphere));
        p.Add(Block.Standing("KitchenOrange", 3.73f, 3.86f, new(0.13f, 0.13f, 0.13f), WorldColors.Goods[4], BlockKind.Decor, 0.8f, BlockShape.Sphere));
        // Touches the fridge's east face, at x 0.55 + 0.4 = 0.95, so the fridge opens into the
        // room.
        p.Box("FridgeHandle", 0.97f, 6.0f, 0.04f, 0.6f, 0.04f, WorldColors.Metal, BlockKind.Decor, 0.9f);
        p.Box("Fridge", 0.55f, 6.3f, 0.8f, 1.9f, 0.7f, WorldColors.Fridge);
    }

    private static void Garage(WorldPlan p)
    {
        p.Box("Workbench", 11.4f, 3.5f, 0.9f, 0.9f, 3f, WorldColors.Wood);
        // Against the kitchen wall, clear of the doors from the hall and the kitchen.
        p.Box("GarageShelf", 6.35f, 5.6f, 0.5f, 1.4f, 2f, WorldColors.Metal);
        p.Box("PaintCans", 11.4f, 5.8f, 0.6f, 0.4f, 0.6f, Color.FromHex("#4FA3D1"));
        // Starts at the shelf's front, x 6.6, and reaches 6.7, so the goods show on the garage
        // side.
        Furnishings.Row(p, "GarageBoxes", ShelfFace.East, 6.6f, 4.65f, 6.55f, 0.35f, 0.1f, WorldColors.Goods, 2);
        p.Box("ToolRack", 11.88f, 3.5f, 0.04f, 0.3f, 2f, WorldColors.Board, BlockKind.Decor, 0.9f);
        p.Box("WorkbenchHammer", 11.3f, 3f, 0.3f, 0.04f, 0.08f, WorldColors.CarRed, BlockKind.Decor, 0.9f);
        p.Box("WorkbenchSaw", 11.4f, 3.9f, 0.18f, 0.02f, 0.5f, WorldColors.Metal, BlockKind.Decor, 0.9f);
    }

    private static void ParentsBedroom(WorldPlan p)
    {
        p.Box("ParentsBed", -9f, 13.6f, 2.2f, 0.5f, 2.4f, WorldColors.Linen);
        // The blanket is slightly wider than the bed and the fold wider and thicker again (2.2,
        // 2.25, 2.27), so their sides don't coincide and the fold covers the blanket's edge at z
        // 14.15. The children's beds are layered the same way.
        p.Box("ParentsBlanket", -9f, 13.3f, 2.25f, 0.06f, 1.7f, WorldColors.BlanketParents, BlockKind.Decor, 0.5f);
        p.Box("ParentsBlanketFold", -9f, 14.05f, 2.27f, 0.08f, 0.3f, WorldColors.BlanketFoldParents, BlockKind.Decor, 0.5f);
        Furnishings.Pillow(p, "ParentsPillowWest", -9.55f, 14.5f, 0.9f, 0.5f, WorldColors.PillowParents);
        Furnishings.Pillow(p, "ParentsPillowEast", -8.45f, 14.5f, 0.9f, 0.5f, WorldColors.PillowParents);
        p.Box("ParentsHeadboard", -9f, 15.8f, 2.4f, 1f, 0.2f, WorldColors.DarkWood);
        p.Box("ParentsRug", -9f, 11.3f, 2.6f, 0.01f, 1.4f, Color.FromHex("#F4EBD0"), BlockKind.Decor, 0.02f);
        p.Glowing("BedsideLamp", -10.6f, 15.3f, 0.26f, 0.22f, 0.26f, WorldColors.LampGlow, WorldColors.LampGlow, 0.62f);
        p.Box("BedsideLampStem", -10.6f, 15.3f, 0.04f, 0.12f, 0.04f, WorldColors.Metal, BlockKind.Decor, 0.5f);
        p.Box("BedsideBook", -7.4f, 15.3f, 0.3f, 0.05f, 0.22f, WorldColors.Books[1], BlockKind.Decor, 0.5f);
        p.Box("NightstandWest", -10.6f, 15.3f, 0.6f, 0.5f, 0.5f, WorldColors.Wood);
        p.Box("NightstandEast", -7.4f, 15.3f, 0.6f, 0.5f, 0.5f, WorldColors.Wood);
        p.Box("Wardrobe", -4.9f, 14.6f, 1f, 1.9f, 2f, WorldColors.Shelf);
    }

    private static void ChildrensRoom(WorldPlan p)
    {
        p.Box("BoysBed", -2.4f, 13.9f, 1.2f, 0.45f, 2.2f, WorldColors.Linen);
        p.Box("BoysBlanket", -2.4f, 13.6f, 1.25f, 0.06f, 1.5f, WorldColors.BlanketBoy, BlockKind.Decor, 0.45f);
        p.Box("BoysBlanketFold", -2.4f, 14.2f, 1.27f, 0.08f, 0.26f, WorldColors.BlanketFoldBoy, BlockKind.Decor, 0.45f);
        Furnishings.Pillow(p, "BoysPillow", -2.4f, 14.72f, 0.8f, 0.45f, WorldColors.PillowBoy);
        p.Box("BoysHeadboard", -2.4f, 15.1f, 1.3f, 0.8f, 0.1f, WorldColors.BlanketBoy);
        p.Box("GirlsBed", 2.4f, 13.9f, 1.2f, 0.45f, 2.2f, WorldColors.Linen);
        p.Box("GirlsBlanket", 2.4f, 13.6f, 1.25f, 0.06f, 1.5f, WorldColors.BlanketGirl, BlockKind.Decor, 0.45f);
        p.Box("GirlsBlanketFold", 2.4f, 14.2f, 1.27f, 0.08f, 0.26f, WorldColors.BlanketFoldGirl, BlockKind.Decor, 0.45f);
        Furnishings.Pillow(p, "GirlsPillow", 2.4f, 14.72f, 0.8f, 0.45f, WorldColors.PillowGirl);
        p.Box("GirlsHeadboard", 2.4f, 15.1f, 1.3f, 0.8f, 0.1f, WorldColors.BlanketGirl);
        p.Box("ToyBox", 0f, 15.4f, 1.2f, 0.6f, 0.7f, Color.FromHex("#E63946"));
        p.Box("PlayRug", 0f, 12f, 2.6f, 0.01f, 2f, Color.FromHex("#8ECAE6"), BlockKind.Decor, 0.02f);
        // The rug's top is at 0.02 + 0.01 = 0.03, the base of the ball and the lower toy blocks.
        // The yellow block rests on those two, at 0.03 + 0.18 = 0.21.
        p.Add(Block.Standing("PlayBall", -1f, 11.1f, new(0.3f, 0.3f, 0.3f), WorldColors.CarRed, BlockKind.Decor, 0.03f, BlockShape.Sphere));
        p.Box("ToyBlockRed", 0.9f, 11.2f, 0.18f, 0.18f, 0.18f, WorldColors.CarRed, BlockKind.Decor, 0.03f);
        p.Box("ToyBlockBlue", 1.1f, 11.1f, 0.18f, 0.18f, 0.18f, WorldColors.CarBlue, BlockKind.Decor, 0.03f);
        p.Box("ToyBlockYellow", 1f, 11.15f, 0.18f, 0.18f, 0.18f, WorldColors.CarYellow, BlockKind.Decor, 0.21f);
        p.Box("ToysInTheBox", 0f, 15.4f, 1f, 0.08f, 0.5f, WorldColors.Goods[6], BlockKind.Decor, 0.6f);
    }

    private static void Study(WorldPlan p)
    {
        p.Box("StudyDesk", 8f, 15f, 2.2f, 0.75f, 0.9f, WorldColors.Wood);
        p.Box("StudyChair", 8f, 14f, 0.6f, 0.5f, 0.6f, WorldColors.Sofa);
        p.Box("StudyBookshelf", 11.6f, 12.5f, 0.5f, 1.4f, 3f, WorldColors.Shelf);
        // This shelf stands against the east wall, so its rows face west: from x 11.4 they reach
        // out to 11.3, just past the shelf's front at 11.35.
        Furnishings.Row(p, "StudyBooksLow", ShelfFace.West, 11.4f, 11.05f, 13.95f, 0.12f, 0.1f, WorldColors.Books, 1);
        Furnishings.Row(p, "StudyBooksHigh", ShelfFace.West, 11.4f, 11.05f, 13.95f, 0.72f, 0.1f, WorldColors.Books, 4);
        p.Box("StudyLaptop", 7.6f, 15.1f, 0.5f, 0.03f, 0.35f, WorldColors.Metal, BlockKind.Decor, 0.75f);
        // Starts at 0.78, the desk's 0.75 plus the laptop's 0.03, and stands at the laptop's far
        // edge from the chair.
        p.Glowing("StudyLaptopScreen", 7.6f, 15.3f, 0.5f, 0.32f, 0.03f, WorldColors.Screen, WorldColors.ScreenSky, 0.78f);
        p.Box("StudyRug", 8f, 12.6f, 2.4f, 0.01f, 1.6f, Color.FromHex("#5E7891"), BlockKind.Decor, 0.02f);
        p.Box("Globe", 5f, 15.3f, 0.5f, 0.5f, 0.5f, WorldColors.Glass, BlockKind.Decor, 0.75f);
    }
}
