// The small school across the street, x 12..32, z -32..-16: a corridor along the front and a
// classroom behind it with rows of desks.
using System.Numerics;
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

/// <summary>
/// Adds the school to a WorldPlan as named blocks: floors, walls and doors first, then the
/// classroom, the lockers, and the windows and plants. Add does the layout and hands the layered
/// blackboard and each repeated desk to a helper. Desk compares its position with
/// Places.ClassroomDesk, so the seating depends on that spot as well as on the grid in Add.
/// </summary>
public static class SchoolPlan
{
    public static void Add(WorldPlan p)
    {
        var wall = WorldColors.SchoolWall;
        p.Floor("SchoolCorridorFloor", 12f, -20f, 32f, -16f, WorldColors.SchoolFloor);
        p.Floor("ClassroomFloor", 12f, -32f, 32f, -20f, Color.FromHex("#C6DDB0"));
        p.Floor("SchoolPath", 15f, -16f, 17f, -14f, WorldColors.Path);
        p.WallAlongX("SchoolFrontWall", -16f, 12f, 32f, wall, WallHeight, 16f);
        p.WallAlongX("ClassroomWall", -20f, 12f, 32f, wall, WallHeight, 22f, 28f);
        p.WallAlongX("SchoolBackWall", -32f, 12f, 32f, wall);
        p.WallAlongZ("SchoolWestWall", 12f, -32f, -16f, wall);
        p.WallAlongZ("SchoolEastWall", 32f, -32f, -16f, wall);
        p.Box("SchoolSign", 16f, -15.95f, 3f, 0.6f, 0.1f, WorldColors.Board, BlockKind.Decor, WallHeight);
        Blackboard(p);
        p.Box("TeachersDesk", 22f, -29.5f, 2f, 0.8f, 0.9f, WorldColors.DarkWood);
        Furnishings.Row(p, "TeachersBooks", ShelfFace.North, -29.7f, 21.1f, 21.9f, 0.8f, 0.2f, WorldColors.Books);
        p.Add(Block.Standing("TeachersApple", 22.6f, -29.4f, new(0.13f, 0.13f, 0.13f), WorldColors.CarRed, BlockKind.Decor, 0.8f, BlockShape.Sphere));
        // Desks stand at x 16, 20, 24 and 28 and at z -23, -25.2 and -27.4. The index counts 0..11
        // across the rows, and its factor 4 has to equal the number of columns or indexes would
        // repeat.
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Desk(p, $"Desk{row + 1}{column + 1}", 16f + (column * 4f), -23f - (row * 2.2f), (row * 4) + column);
            }
        }

        p.Box("CorridorLockers", 30.5f, -16.5f, 2.5f, 1.4f, 0.5f, WorldColors.Metal);
        // Four seams cut the 2.5 wide block into five doors of 0.5, at x 29.75, 30.25, 30.75 and
        // 31.25. They lie on the face towards the classroom, at z -16.75.
        for (var door = 1; door < 5; door++)
        {
            p.Box($"LockerSeam{door}", 29.25f + (door * 0.5f), -16.76f, 0.03f, 1.3f, 0.02f, WorldColors.Screen, BlockKind.Decor, 0.05f);
        }

        Furnishings.WindowAlongX(p, "SchoolWindowWest", 20f, -16f, 1.8f);
        Furnishings.WindowAlongX(p, "SchoolWindowEast", 26f, -16f, 1.8f);
        Furnishings.WindowAlongZ(p, "ClassroomWindowEast", 32f, -26f, 1.8f);
        Furnishings.WindowAlongZ(p, "ClassroomWindowWest", 12f, -26f, 1.8f);
        Furnishings.PottedPlant(p, "CorridorPlant", 12.6f, -16.6f, 1.1f);
        Furnishings.PottedPlant(p, "ClassroomPlantEast", 31.4f, -31.4f, 1.1f);
        Furnishings.PottedPlant(p, "ClassroomPlantWest", 12.6f, -31.4f, 1.1f);
    }

    /// <summary>
    /// Built in layers away from the back wall at z -32: the frame's front is at -31.8, the board's
    /// at -31.75, and the chalk's at -31.73. Moving one layer alone can bury the next.
    /// </summary>
    private static void Blackboard(WorldPlan p)
    {
        p.Box("BlackboardFrame", 22f, -31.84f, 5.2f, 1.4f, 0.08f, WorldColors.DarkWood, BlockKind.Decor, 0.5f);
        p.Box("Blackboard", 22f, -31.8f, 5f, 1.2f, 0.1f, WorldColors.Board, BlockKind.Decor, 0.6f);
        p.Box("ChalkTray", 22f, -31.68f, 5f, 0.04f, 0.12f, WorldColors.DarkWood, BlockKind.Decor, 0.58f);
        // The three lines start at the same edge, x 19.8, so each centre is 19.8 plus half the
        // width: 19.8 + 0.8 = 20.6 here.
        p.Box("ChalkLine1", 20.6f, -31.74f, 1.6f, 0.05f, 0.02f, WorldColors.Chalk, BlockKind.Decor, 1.45f);
        p.Box("ChalkLine2", 20.9f, -31.74f, 2.2f, 0.05f, 0.02f, WorldColors.Chalk, BlockKind.Decor, 1.2f);
        p.Box("ChalkLine3", 20.4f, -31.74f, 1.2f, 0.05f, 0.02f, WorldColors.Chalk, BlockKind.Decor, 0.95f);
        p.Box("ChalkSum", 23.8f, -31.74f, 0.9f, 0.05f, 0.02f, WorldColors.Chalk, BlockKind.Decor, 1.2f);
    }

    // A pupil's desk with an exercise book on it and a chair on the side facing away from the board.
    // The desk at the delivery spot keeps its chair pushed away, so nothing stands in the glowing disc.
    private static void Desk(WorldPlan p, string name, float x, float z, int index)
    {
        p.Box(name, x, z, 1.2f, 0.7f, 0.7f, WorldColors.Desk);
        // The index moves the book to x -0.2, -0.05 or 0.1 from the desk's centre and picks its
        // colour, wrapping round at the end of the palette.
        p.Box(name + "Book", x - 0.2f + ((index % 3) * 0.15f), z + 0.05f, 0.32f, 0.02f, 0.24f, WorldColors.Books[index % WorldColors.Books.Length], BlockKind.Decor, 0.7f);
        // Measures on the ground from near the chair's place to the spot. Only Desk12 falls within
        // 1.5: its point (20, -22.45) is 0.85 from (20, -21.6), so it returns before any chair
        // block is added.
        if (Vector2.Distance(new(x, z + 0.55f), new(Places.ClassroomDesk.X, Places.ClassroomDesk.Z)) < 1.5f)
        {
            return;
        }

        p.Box(name + "ChairSeat", x, z + 0.6f, 0.44f, 0.05f, 0.4f, WorldColors.Sofa, BlockKind.Decor, 0.4f);
        p.Box(name + "ChairLeg", x, z + 0.6f, 0.06f, 0.4f, 0.06f, WorldColors.Metal, BlockKind.Decor);
        p.Box(name + "ChairBack", x, z + 0.8f, 0.44f, 0.38f, 0.05f, WorldColors.Sofa, BlockKind.Decor, 0.45f);
    }
}
