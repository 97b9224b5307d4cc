// Turns the world plan into scene objects: one static batch for all the scenery, box colliders for
// the solid blocks, the "ground" tag on the ground and "Ignore" on walls the camera may hide, and
// a navigation surface that bakes the walkable ground minus the solid scenery when the scene starts.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class WorldBuilder
{
    public const string RootName = "World";

    public static SceneObject Build(Scene scene, WorldPlan plan)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(plan);
        var root = scene.CreateObject(RootName);
        var materials = new Dictionary<Color, Material>();
        foreach (var block in plan.Blocks)
        {
            AddBlock(root, block, materials);
        }

        root.AddComponent<StaticBatch>();
        root.AddComponent<NavMeshSurface>().Settings = new NavBakeSettings { AgentRadius = 0.35f };
        return root;
    }

    private static void AddBlock(SceneObject root, Block block, Dictionary<Color, Material> materials)
    {
        var obj = root.World.CreateObject(block.Name, root);
        obj.Transform.LocalPosition = block.Center;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = block.Shape switch
        {
            BlockShape.Cylinder => MeshPrimitives.Cylinder(block.Size.X / 2f, block.Size.Y),
            BlockShape.Sphere => MeshPrimitives.Sphere(block.Size.X / 2f),
            _ => MeshPrimitives.Box(block.Size),
        };
        if (!materials.TryGetValue(block.Color, out var material))
        {
            material = new Material(block.Color);
            materials.Add(block.Color, material);
        }

        renderer.Material = material;
        renderer.IsStatic = true;
        switch (block.Kind)
        {
            case BlockKind.Ground:
                obj.Tag = Tags.Ground;
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
            case BlockKind.Wall:
                obj.Tag = Tags.Ignore;
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
            case BlockKind.Furniture:
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
        }
    }
}
