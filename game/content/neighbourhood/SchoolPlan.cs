// The small school across the street, x 12..32, z -32..-16: a corridor along the front and a
// classroom behind it with rows of desks.
using FamilyErrands.Engine.Core;
using static FamilyErrands.Game.Content.Neighbourhood.WorldPlan;

namespace FamilyErrands.Game.Content.Neighbourhood;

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
        p.Box("Blackboard", 22f, -31.8f, 5f, 1.2f, 0.1f, WorldColors.Board, BlockKind.Decor, 0.6f);
        p.Box("TeachersDesk", 22f, -29.5f, 2f, 0.8f, 0.9f, WorldColors.DarkWood);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                p.Box($"Desk{row + 1}{column + 1}", 16f + (column * 4f), -23f - (row * 2.2f), 1.2f, 0.7f, 0.7f, WorldColors.Desk);
            }
        }

        p.Box("CorridorLockers", 30.5f, -16.5f, 2.5f, 1.4f, 0.5f, WorldColors.Metal);
    }
}
