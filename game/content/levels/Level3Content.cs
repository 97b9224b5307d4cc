// Level 3, "a thief in the garden": Mom steps out of the back door into a garden where a thief in
// a dark hoodie and two rowdy neighbours are up to no good, all agitated from the start. Knocking
// one of them down ends the level, and so does reaching the glowing spot at the shed's door.
using System.Numerics;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Levels;

public static class Level3Content
{
    private const float ThiefHealth = 1.5f;
    private const float NeighbourHealth = 2.5f;

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.BackDoorStep, 0f);
        DeliveryPoint.Build(level.EndPoint, Places.ShedDoorStep, level.HandButton).ClosingChanges = GlowPoint.ChangesNothing;

        var byTheShed = Pedestrian.RestPoint(root, "RestByTheShed", new Vector3(5f, 0f, 22.5f));
        var byTheKennel = Pedestrian.RestPoint(root, "RestByTheKennel", new Vector3(-4.5f, 0f, 22f));
        var byTheFlowers = Pedestrian.RestPoint(root, "RestByTheFlowers", new Vector3(2f, 0f, 26.5f));
        var underTheOak = Pedestrian.RestPoint(root, "RestUnderTheOak", new Vector3(12f, 0f, 21.5f));
        var onThePath = Pedestrian.RestPoint(root, "RestOnThePath", new Vector3(-1f, 0f, 19f));

        Pedestrian.Build(root, "Thief", HumanoidLook.Thief, new Vector3(-5f, 0f, 19.2f), new PedestrianRole(true, false, ThiefHealth, 2.2f, onThePath, [byTheShed, byTheKennel]));
        Pedestrian.Build(root, "Neighbour", HumanoidLook.Neighbour, new Vector3(-3f, 0f, 25.5f), new PedestrianRole(false, false, NeighbourHealth, 1.4f, byTheFlowers, [byTheKennel, byTheFlowers]));
        Pedestrian.Build(root, "Jogger", HumanoidLook.Jogger, new Vector3(13f, 0f, 26f), new PedestrianRole(false, false, NeighbourHealth, 1.8f, underTheOak, [underTheOak, byTheShed]));
    }
}
