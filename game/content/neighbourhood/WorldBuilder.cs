// Turns the world plan into scene objects: one static batch for all the scenery, box colliders for
// the solid blocks, the "ground" tag on the ground and "Ignore" on walls the camera may hide, and
// a navigation surface that bakes the walkable ground minus the solid scenery when the scene starts.
// Every wall stands on a darker skirting of its own that the camera never hides, so a hidden wall
// still shows where it runs and where its doorways are.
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
    public const string SkirtingName = "Skirting";
    public const float SkirtingHeight = 0.25f;

    /// <summary>How far the skirting stands proud of its wall on every side, so the two never fight over a face.</summary>
    public const float SkirtingOverhang = 0.02f;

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
        Draw(obj, block.Shape switch
        {
            BlockShape.Cylinder => MeshPrimitives.Cylinder(block.Size.X / 2f, block.Size.Y),
            BlockShape.Sphere => MeshPrimitives.Sphere(block.Size.X / 2f),
            _ => MeshPrimitives.Box(block.Size),
        }, block.Color, materials);
        switch (block.Kind)
        {
            case BlockKind.Ground:
                obj.Tag = Tags.Ground;
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
            case BlockKind.Wall:
                obj.Tag = Tags.Ignore;
                obj.AddComponent<BoxCollider>().Size = block.Size;
                AddSkirting(obj, block, materials);
                break;
            case BlockKind.Furniture:
                obj.AddComponent<BoxCollider>().Size = block.Size;
                break;
        }
    }

    // No tag and no collider: the sight volume cannot see it, so it stays when the wall hides.
    private static void AddSkirting(SceneObject wall, Block block, Dictionary<Color, Material> materials)
    {
        if (block.Size.Y <= SkirtingHeight)
        {
            return;
        }

        var skirting = wall.World.CreateObject(SkirtingName, wall);
        skirting.Transform.LocalPosition = new Vector3(0f, (SkirtingHeight - block.Size.Y) / 2f, 0f);
        var size = new Vector3(block.Size.X + (2f * SkirtingOverhang), SkirtingHeight, block.Size.Z + (2f * SkirtingOverhang));
        Draw(skirting, MeshPrimitives.Box(size), Color.Lerp(block.Color, WorldColors.Skirting, 0.6f), materials);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Color color, Dictionary<Color, Material> materials)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material(color);
            materials.Add(color, material);
        }

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
