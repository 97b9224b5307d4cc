// Level 7: a bare stage for now.
using System.Numerics;
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Game.Content.Levels;

public static class Level7Content
{
    public static void Build(LevelContext level)
    {
        level.PlaceSpawn(new Vector3(16f, 0f, -18f), 180f);
        level.EndPoint.Transform.Position = Places.ClassroomDesk;
    }
}
