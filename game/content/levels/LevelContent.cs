// Fills the ten level roots. Level 1 is complete; the other levels place their spawn and end
// points where their errands happen, and get their characters and items as they are built.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelContent
{
    private static readonly (Vector3 Spawn, float Yaw, Vector3 End)[] BareStages =
    [
        (Places.Kitchen, 0f, Places.BusStop),
        (Places.BackDoor, 90f, Places.Shed),
        (Places.BackDoor, 0f, Places.Kennel),
        (Places.LivingRoom, 90f, Places.LivingRoomWindow),
        (Places.Hall, 90f, Places.Study),
        (new Vector3(16f, 0f, -18f), 180f, Places.ClassroomDesk),
        (Places.Garage, 180f, Places.DadsCar),
        (Places.ShopDoor, 180f, Places.ShopCounter),
        (Places.LivingRoom, 180f, Places.ShopCounter),
    ];

    public static void Build(IReadOnlyList<SceneObject> roots, SceneObject handButton, Transform player)
    {
        Level1Content.Build(roots[0], handButton, player);
        for (var level = 2; level <= roots.Count; level++)
        {
            var (spawn, yaw, end) = BareStages[level - 2];
            var root = roots[level - 1];
            root.FindChild("SpawnPoint")!.Transform.Position = spawn;
            root.FindChild("SpawnPoint")!.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            root.FindChild("EndPoint")!.Transform.Position = end;
        }
    }
}
