// Turns the world plan into scene objects: one static batch for all the scenery, box colliders for
// the solid blocks, the "ground" tag on the ground and "Ignore" on walls the camera may hide, and
// a navigation mesh baked from the walkable ground minus the obstacles.
using System.Numerics;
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
        scene.World.Services.Register(BakeNavMesh(plan));
        return root;
    }

    public static NavMesh BakeNavMesh(WorldPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var floors = new List<WorldShape>();
        var obstacles = new List<WorldShape>();
        foreach (var block in plan.Blocks)
        {
            var shape = WorldShape.Box(block.Center, Quaternion.Identity, block.Size / 2f);
            switch (block.Kind)
            {
                case BlockKind.Ground:
                    floors.Add(shape);
                    break;
                case BlockKind.Wall or BlockKind.Furniture:
                    obstacles.Add(shape);
                    break;
            }
        }

        return NavMesh.Bake(floors, obstacles, new NavBakeSettings { AgentRadius = 0.35f });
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
                obj.Tag = "ground";
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
            case BlockKind.Wall:
                obj.Tag = "Ignore";
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
            case BlockKind.Furniture:
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
        }
    }
}
