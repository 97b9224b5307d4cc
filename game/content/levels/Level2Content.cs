// Level 2: a bare stage for now.
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Game.Content.Levels;

public static class Level2Content
{
    public static void Build(LevelContext level)
    {
        level.PlaceSpawn(Places.Kitchen, 0f);
        level.EndPoint.Transform.Position = Places.BusStop;
    }
}
