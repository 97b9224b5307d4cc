// Level 8: a bare stage for now.
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Game.Content.Levels;

public static class Level8Content
{
    public static void Build(LevelContext level)
    {
        level.PlaceSpawn(Places.Garage, 180f);
        level.EndPoint.Transform.Position = Places.DadsCar;
    }
}
