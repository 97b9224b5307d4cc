// The neighbourhood as a list of blocks, gathered by area. Walls are runs along an axis with door
// gaps; everything else is placed by hand. One unit is one metre; x runs east, z north.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Neighbourhood;

public sealed class WorldPlan
{
    public const float WallHeight = 1.2f;
    public const float WallThickness = 0.2f;
    public const float DoorWidth = 1.6f;
    public const float ThresholdHeight = 0.035f;

    /// <summary>How far a door's threshold reaches across its wall line, both sides together.</summary>
    public const float ThresholdDepth = 0.6f;

    private readonly List<Block> blocks = [];

    public IReadOnlyList<Block> Blocks => blocks;

    /// <summary>The whole neighbourhood: house, garden, street, shop and school.</summary>
    public static WorldPlan Neighbourhood()
    {
        var plan = new WorldPlan();
        OutdoorsPlan.Add(plan);
        HousePlan.Add(plan);
        ShopPlan.Add(plan);
        SchoolPlan.Add(plan);
        return plan;
    }

    public void Add(Block block) => blocks.Add(block);

    public void Box(string name, float x, float z, float width, float height, float depth, Color color, BlockKind kind = BlockKind.Furniture, float baseY = 0f) =>
        blocks.Add(Block.Standing(name, x, z, new Vector3(width, height, depth), color, kind, baseY));

    public void Floor(string name, float minX, float minZ, float maxX, float maxZ, Color color, float top = 0.02f) =>
        blocks.Add(new Block(name, new Vector3((minX + maxX) / 2f, top / 2f, (minZ + maxZ) / 2f), new Vector3(maxX - minX, top, maxZ - minZ), color, BlockKind.Floor));

    /// <summary>A wall along x at <paramref name="z"/> from <paramref name="fromX"/> to <paramref name="toX"/>, with door gaps centred at the given x values.</summary>
    public void WallAlongX(string name, float z, float fromX, float toX, Color color, float height = WallHeight, params float[] doorsAt) =>
        Run(name, alongX: true, z, fromX, toX, doorsAt, color, height);

    /// <summary>A wall along z at <paramref name="x"/> from <paramref name="fromZ"/> to <paramref name="toZ"/>, with door gaps centred at the given z values.</summary>
    public void WallAlongZ(string name, float x, float fromZ, float toZ, Color color, float height = WallHeight, params float[] doorsAt) =>
        Run(name, alongX: false, x, fromZ, toZ, doorsAt, color, height);

    public void Tree(string name, float x, float z, float size = 1f)
    {
        blocks.Add(Block.Standing(name + "Trunk", x, z, new Vector3(0.35f * size, 1.6f * size, 0.35f * size), WorldColors.Trunk, BlockKind.Furniture, shape: BlockShape.Cylinder));
        blocks.Add(Block.Standing(name + "Leaves", x, z, new Vector3(2.2f * size, 2.2f * size, 2.2f * size), WorldColors.Leaves, BlockKind.Decor, 1.2f * size, BlockShape.Sphere));
    }

    public void Car(string name, float x, float z, Color color, bool alongX = true)
    {
        var body = alongX ? new Vector3(4f, 0.9f, 1.8f) : new Vector3(1.8f, 0.9f, 4f);
        var cabin = alongX ? new Vector3(2.2f, 0.7f, 1.6f) : new Vector3(1.6f, 0.7f, 2.2f);
        blocks.Add(Block.Standing(name, x, z, body, color, BlockKind.Furniture, 0.25f));
        blocks.Add(Block.Standing(name + "Cabin", x, z, cabin, WorldColors.Glass, BlockKind.Decor, 1.15f));
    }

    // The wall's pieces between its doors, and a threshold across each door so a doorway reads as
    // one even where the camera has hidden the wall beside it. Doors that overlap share one threshold.
    private void Run(string name, bool alongX, float line, float from, float to, float[] doorsAt, Color color, float height)
    {
        var start = Math.Min(from, to);
        var end = Math.Max(from, to);
        var piece = 0;
        var door = 0;
        foreach (var doorCentre in doorsAt.Order())
        {
            var opening = doorCentre - (DoorWidth / 2f);
            AddPiece(start, opening);
            Add(name + "Door" + ++door, Math.Max(start, opening), doorCentre + (DoorWidth / 2f), ThresholdHeight, ThresholdDepth, WorldColors.Threshold, BlockKind.Decor);
            start = doorCentre + (DoorWidth / 2f);
        }

        AddPiece(start, end);

        void AddPiece(float a, float b)
        {
            if (b - a > 0.05f)
            {
                Add($"{name}{++piece}", a, b, height, WallThickness, color, BlockKind.Wall);
            }
        }

        void Add(string blockName, float a, float b, float blockHeight, float thickness, Color blockColor, BlockKind kind)
        {
            var centre = alongX ? new Vector3((a + b) / 2f, blockHeight / 2f, line) : new Vector3(line, blockHeight / 2f, (a + b) / 2f);
            var size = alongX ? new Vector3(b - a, blockHeight, thickness) : new Vector3(thickness, blockHeight, b - a);
            blocks.Add(new Block(blockName, centre, size, blockColor, kind));
        }
    }
}
