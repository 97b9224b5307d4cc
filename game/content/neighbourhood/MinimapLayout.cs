// The neighbourhood as the minimap draws it: the ground and floors in their own colours, then the
// furniture a little darker and the walls darkest on top, so rooms and doors read at a glance.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class MinimapLayout
{
    private static readonly Color WallColor = Color.FromHex("#3A3440");

    public static void Fill(Minimap map, WorldPlan plan)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(plan);
        foreach (var kind in (ReadOnlySpan<BlockKind>)[BlockKind.Ground, BlockKind.Floor, BlockKind.Furniture, BlockKind.Wall])
        {
            foreach (var block in plan.Blocks)
            {
                if (block.Kind == kind)
                {
                    map.Areas.Add(AreaOf(block));
                }
            }
        }
    }

    private static MinimapArea AreaOf(Block block)
    {
        var color = block.Kind switch
        {
            BlockKind.Wall => WallColor,
            BlockKind.Furniture => Color.Lerp(block.Color, Color.Black, 0.25f),
            _ => block.Color,
        };
        var half = block.Size / 2f;
        return new MinimapArea(block.Center.X - half.X, block.Center.Z - half.Z, block.Center.X + half.X, block.Center.Z + half.Z, color);
    }
}
