// Fills the ten level roots. Levels 1, 3, 4, 5, 6 and 10 are complete; the other levels place their
// spawn and end points where their errands happen, and get their characters and items as they are
// built.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelContent
{
    private static readonly (Vector3 Spawn, float Yaw, Vector3 End)[] BareStages =
    [
        (Places.Kitchen, 0f, Places.BusStop),
        (new Vector3(16f, 0f, -18f), 180f, Places.ClassroomDesk),
        (Places.Garage, 180f, Places.DadsCar),
        (Places.ShopDoor, 180f, Places.ShopCounter),
    ];

    private static readonly int[] BareStageLevels = [2, 7, 8, 9];

    public static void Build(LevelManager manager, SceneObject handButton, Rig<HumanoidJoint> player)
    {
        var roots = manager.Level;
        Level1Content.Build(roots[0], handButton, player.Root.Transform);
        Level3Content.Build(roots[2], handButton);
        Level4Content.Build(roots[3], handButton, player, manager);
        Level5Content.Build(roots[4], handButton, player);
        Level6Content.Build(roots[5], handButton, player);
        Level10Content.Build(roots[9], handButton, player);
        for (var i = 0; i < BareStageLevels.Length; i++)
        {
            var level = BareStageLevels[i];
            var (spawn, yaw, end) = BareStages[i];
            var root = roots[level - 1];
            root.FindChild("SpawnPoint")!.Transform.Position = spawn;
            root.FindChild("SpawnPoint")!.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            root.FindChild("EndPoint")!.Transform.Position = end;
        }
    }
}
