// The direction arrow over the player's head: an orange arrow whose tip points along its back,
// because the eased look-at turns an object's back to its target. It follows the player and
// points at the current level's goal.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Cameras;

namespace FamilyErrands.Game.Content.Levels;

public static class GoalArrow
{
    public const string ObjectName = "GoalArrow";
    public const string ShaftName = "Shaft";
    public const string TipName = "Tip";

    private static readonly Material ArrowMaterial = new(Color.FromHex("#FF8A3D"), Color.FromHex("#7A3A10")) { CastsShadow = false };

    public static ArrowScript Build(Scene scene, Transform player)
    {
        var arrow = scene.CreateObject(ObjectName);
        var follow = arrow.AddComponent<FollowAbove>();
        follow.Target = player;
        var shaft = scene.CreateObject(ShaftName, arrow);
        shaft.Transform.LocalPosition = new Vector3(0f, 0f, 0.18f);
        Mesh(shaft, MeshPrimitives.Box(new Vector3(0.12f, 0.06f, 0.4f)));
        var tip = scene.CreateObject(TipName, arrow);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, -0.08f);
        tip.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Mesh(tip, MeshPrimitives.Cone(0.16f, 0.3f));
        return arrow.AddComponent<ArrowScript>();
    }

    private static void Mesh(SceneObject part, Mesh mesh)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = ArrowMaterial;
    }
}
