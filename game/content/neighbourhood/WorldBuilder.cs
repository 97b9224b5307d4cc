// Turns the world plan into scene objects: one static batch for all the scenery, box colliders for
// the solid blocks, the "ground" tag on the ground and "Ignore" on walls the camera may hide, and
// a navigation surface that bakes the walkable ground minus the solid scenery when the scene starts.
// Looks-only blocks standing on a wall's footprint are built as that wall's children, so they hide
// with it; every wall also stands on a darker skirting of its own that the camera never hides, so a
// hidden wall still shows where it runs and where its doorways are.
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
    public const float SkirtingHeight = 0.25f;

    /// <summary>How far the skirting stands proud of its wall on every side, so the two never fight over a face.</summary>
    public const float SkirtingOverhang = 0.02f;

    public static SceneObject Build(Scene scene, WorldPlan plan)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(plan);
        var root = scene.CreateObject(RootName);
        var materials = new Dictionary<(Color Color, Color? Glow, bool Detail), Material>();
        var wallBlocks = plan.Blocks.Where(block => block.Kind == BlockKind.Wall).ToList();
        var walls = new List<(Block Block, SceneObject Object)>();
        var mounted = new List<Block>();
        foreach (var block in plan.Blocks)
        {
            if (block.Kind == BlockKind.Decor && wallBlocks.Exists(wall => Holds(wall, block)))
            {
                mounted.Add(block);
                continue;
            }

            var obj = AddBlock(root, block, materials);
            if (block.Kind == BlockKind.Wall)
            {
                walls.Add((block, obj));
            }
        }

        // Windows, door frames, signs and fence posts hang on their wall, so the camera's sight volume hides them with it.
        foreach (var trim in mounted)
        {
            AddBlock(walls.First(wall => Holds(wall.Block, trim)).Object, trim, materials);
        }

        root.AddComponent<StaticBatch>();
        root.AddComponent<NavMeshSurface>().Settings = new NavBakeSettings { AgentRadius = 0.35f };
        return root;
    }

    // A wall holds the looks-only blocks whose centre stands on its footprint.
    private static bool Holds(Block wall, Block trim)
    {
        var half = (wall.Size / 2f) + new Vector3(0.001f);
        return MathF.Abs(trim.Center.X - wall.Center.X) <= half.X && MathF.Abs(trim.Center.Z - wall.Center.Z) <= half.Z;
    }

    private static SceneObject AddBlock(SceneObject parent, Block block, Dictionary<(Color Color, Color? Glow, bool Detail), Material> materials)
    {
        var obj = parent.World.CreateObject(block.Name, parent);
        obj.Transform.Position = block.Center;
        Draw(obj, block.Shape switch
        {
            BlockShape.Cylinder => MeshPrimitives.Cylinder(block.Size.X / 2f, block.Size.Y),
            BlockShape.Sphere => MeshPrimitives.Sphere(block.Size.X / 2f),
            BlockShape.Cone => MeshPrimitives.Cone(block.Size.X / 2f, block.Size.Y),
            _ => MeshPrimitives.Box(block.Size),
        }, block.Color, block.Glow, materials, block.IsDetail);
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

        return obj;
    }

    // No tag and no collider: the sight volume cannot see it, and the hiding passes it over, so it
    // stays when its wall hides.
    private static void AddSkirting(SceneObject wall, Block block, Dictionary<(Color Color, Color? Glow, bool Detail), Material> materials)
    {
        if (block.Size.Y <= SkirtingHeight)
        {
            return;
        }

        var skirting = wall.World.CreateObject(ObjectNames.Skirting, wall);
        skirting.Transform.LocalPosition = new Vector3(0f, (SkirtingHeight - block.Size.Y) / 2f, 0f);
        var size = new Vector3(block.Size.X + (2f * SkirtingOverhang), SkirtingHeight, block.Size.Z + (2f * SkirtingOverhang));
        Draw(skirting, MeshPrimitives.Box(size), Color.Lerp(block.Color, WorldColors.Skirting, 0.6f), null, materials);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Color color, Color? glow, Dictionary<(Color Color, Color? Glow, bool Detail), Material> materials, bool detail = false)
    {
        if (!materials.TryGetValue((color, glow, detail), out var material))
        {
            material = new Material(color, glow) { IsDetail = detail };
            materials.Add((color, glow, detail), material);
        }

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
