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
    private const float FrameWidth = 0.12f;
    private const float FrameOverlap = 0.01f;
    private const float PostOffset = (WallThickness / 2f) + 0.07f;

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

    /// <summary>A looks-only panel that gives off its own light (a screen, a lamp), unlit by the sun.</summary>
    public void Glowing(string name, float x, float z, float width, float height, float depth, Color color, Color glow, float baseY) =>
        blocks.Add(Block.Standing(name, x, z, new Vector3(width, height, depth), color, BlockKind.Decor, baseY) with { Glow = glow });

    public void Floor(string name, float minX, float minZ, float maxX, float maxZ, Color color, float top = 0.02f) =>
        blocks.Add(new Block(name, new Vector3((minX + maxX) / 2f, top / 2f, (minZ + maxZ) / 2f), new Vector3(maxX - minX, top, maxZ - minZ), color, BlockKind.Floor));

    /// <summary>A wall along x at <paramref name="z"/> from <paramref name="fromX"/> to <paramref name="toX"/>, with door gaps centred at the given x values.</summary>
    public void WallAlongX(string name, float z, float fromX, float toX, Color color, float height = WallHeight, params float[] doorsAt) =>
        Run(name, alongX: true, z, fromX, toX, doorsAt, color, height);

    /// <summary>A wall along z at <paramref name="x"/> from <paramref name="fromZ"/> to <paramref name="toZ"/>, with door gaps centred at the given z values.</summary>
    public void WallAlongZ(string name, float x, float fromZ, float toZ, Color color, float height = WallHeight, params float[] doorsAt) =>
        Run(name, alongX: false, x, fromZ, toZ, doorsAt, color, height);

    /// <summary>A round tree: a trunk and a crown of three overlapping balls of leaves, lighter at the top.</summary>
    public void Tree(string name, float x, float z, float size = 1f)
    {
        blocks.Add(Block.Standing(name + "Trunk", x, z, new Vector3(0.35f * size, 1.6f * size, 0.35f * size), WorldColors.Trunk, BlockKind.Furniture, shape: BlockShape.Cylinder));
        blocks.Add(Block.Standing(name + "Leaves", x, z, new Vector3(2.2f * size, 2.2f * size, 2.2f * size), WorldColors.Leaves, BlockKind.Decor, 1.2f * size, BlockShape.Sphere));
        blocks.Add(Block.Standing(name + "LeavesSide", x + (0.8f * size), z - (0.4f * size), new Vector3(1.4f * size, 1.4f * size, 1.4f * size), WorldColors.Leaves, BlockKind.Decor, 1.3f * size, BlockShape.Sphere));
        blocks.Add(Block.Standing(name + "LeavesTop", x - (0.3f * size), z + (0.2f * size), new Vector3(1.5f * size, 1.5f * size, 1.5f * size), WorldColors.PlantLeaves, BlockKind.Decor, 2.5f * size, BlockShape.Sphere));
    }

    /// <summary>A fir: a short trunk under three stacked cones.</summary>
    public void Fir(string name, float x, float z, float size = 1f)
    {
        blocks.Add(Block.Standing(name + "Trunk", x, z, new Vector3(0.3f * size, 0.8f * size, 0.3f * size), WorldColors.Trunk, BlockKind.Furniture, shape: BlockShape.Cylinder));
        for (var tier = 0; tier < 3; tier++)
        {
            var width = (2f - (tier * 0.5f)) * size;
            blocks.Add(Block.Standing($"{name}Tier{tier + 1}", x, z, new Vector3(width, 1.5f * size, width), WorldColors.Fir, BlockKind.Decor, (0.6f + (tier * 0.8f)) * size, BlockShape.Cone));
        }
    }

    /// <summary>
    /// A plank fence along x with a rail along its top and posts every two metres standing against
    /// it on the <paramref name="postSide"/> (+1 or -1 in z). Off the fence's footprint, the posts
    /// stay in the static batch when the camera hides the planks; only the rail goes with them.
    /// </summary>
    public void FenceAlongX(string name, float z, float fromX, float toX, float height, float postSide)
    {
        WallAlongX(name, z, fromX, toX, WorldColors.Fence, height);
        blocks.Add(Block.Standing(name + "Rail", (fromX + toX) / 2f, z, new Vector3(Math.Abs(toX - fromX), 0.06f, WallThickness + 0.08f), WorldColors.FenceRail, BlockKind.Decor, height));
        for (var x = Math.Min(fromX, toX); x <= Math.Max(fromX, toX) + 0.01f; x += 2f)
        {
            blocks.Add(Block.Standing($"{name}Post{x}", x, z + (postSide * PostOffset), new Vector3(0.16f, height + 0.15f, 0.16f), WorldColors.DoorFrame, BlockKind.Decor));
        }
    }

    /// <summary>The same fence along z, its posts on the <paramref name="postSide"/> (+1 or -1 in x).</summary>
    public void FenceAlongZ(string name, float x, float fromZ, float toZ, float height, float postSide)
    {
        WallAlongZ(name, x, fromZ, toZ, WorldColors.Fence, height);
        blocks.Add(Block.Standing(name + "Rail", x, (fromZ + toZ) / 2f, new Vector3(WallThickness + 0.08f, 0.06f, Math.Abs(toZ - fromZ)), WorldColors.FenceRail, BlockKind.Decor, height));
        for (var z = Math.Min(fromZ, toZ); z <= Math.Max(fromZ, toZ) + 0.01f; z += 2f)
        {
            blocks.Add(Block.Standing($"{name}Post{z}", x + (postSide * PostOffset), z, new Vector3(0.16f, height + 0.15f, 0.16f), WorldColors.DoorFrame, BlockKind.Decor));
        }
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
            AddFrame(opening - FrameWidth, doorCentre);
            AddFrame(doorCentre + (DoorWidth / 2f), doorCentre);
            start = doorCentre + (DoorWidth / 2f);
        }

        AddPiece(start, end);

        // A jamb a little proud of the wall and a little taller, on the wall's side of each door edge so the
        // gap keeps its full width, plus a sliver past the wall's end so the two end faces never fight for
        // the same pixels.
        void AddFrame(float a, float doorCentre)
        {
            if (a < start - 0.001f || a + FrameWidth > end + 0.001f || Array.Exists(doorsAt, d => a + FrameWidth > d - (DoorWidth / 2f) + 0.001f && a < d + (DoorWidth / 2f) - 0.001f))
            {
                return; // doors side by side make one wide opening with no wall between them to frame
            }

            Add($"{name}Jamb{doorCentre}At{a}", a - FrameOverlap, a + FrameWidth + FrameOverlap, height + 0.06f, WallThickness + (FrameWidth / 2f), WorldColors.DoorFrame, BlockKind.Decor);
        }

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
