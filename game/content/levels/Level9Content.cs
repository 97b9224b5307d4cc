// Level 9: a bare stage for now.
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Game.Content.Levels;

public static class Level9Content
{
    public static void Build(LevelContext level)
    {
        level.PlaceSpawn(Places.ShopDoor, 180f);
        level.EndPoint.Transform.Position = Places.ShopCounter;
    }
}
