// Turns the walkable grid into few large regions (greedy maximal rectangles of equal height),
// links neighbours through portals, and labels the islands that can reach each other.
using System.Numerics;

namespace FamilyErrands.Engine.Navigation;

/// <summary>
/// Runs three passes in a fixed order, sharing cell ownership through regionOfCell. GrowRegion
/// claims cells and writes region ids into that map; LinkPortals reads the finished map to see who
/// lies across a region's border; LabelIslands comes last because it follows the portal ranges
/// stored in the regions. An id is an index into the regions array throughout, so reordering that
/// array would break the cell map and the portals.
/// </summary>
internal static class NavRegionBuilder
{
    /// <summary>
    /// Compared with the height of the region's first cell, not the cell next door, so small rises
    /// cannot add up: heights 0, 0.008 and 0.016 put the third cell in another region.
    /// </summary>
    private const float SameHeight = 0.01f;

    public static void Build(NavGrid grid, float maxStepHeight, out NavRegion[] regions, out NavPortal[] portals, out int[] regionOfCell)
    {
        regionOfCell = new int[grid.Width * grid.Depth];
        // Zero is a valid id, so -1 marks a cell with no owner; unwalkable cells keep it to the
        // end.
        Array.Fill(regionOfCell, -1);
        var found = new List<NavRegion>();
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid.IsWalkable(x, z) && regionOfCell[x + (z * grid.Width)] < 0)
                {
                    // The count is read before the add, so the id written to the cells equals the
                    // index the region gets.
                    found.Add(GrowRegion(grid, regionOfCell, x, z, found.Count));
                }
            }
        }

        regions = [.. found];
        portals = LinkPortals(grid, regions, regionOfCell, maxStepHeight);
        LabelIslands(regions, portals);
    }

    private static NavRegion GrowRegion(NavGrid grid, int[] regionOfCell, int startX, int startZ, int id)
    {
        var height = grid.HeightAt(startX, startZ);
        var maxX = startX;
        while (maxX + 1 < grid.Width && Joins(grid, regionOfCell, maxX + 1, startZ, height))
        {
            maxX++;
        }

        var maxZ = startZ;
        // Depth grows only by whole rows of the width already fixed, which keeps the region a
        // rectangle: if the first row is 3 cells wide and the next has only 2 free, growth stops.
        while (maxZ + 1 < grid.Depth && RowJoins(grid, regionOfCell, startX, maxX, maxZ + 1, height))
        {
            maxZ++;
        }

        for (var z = startZ; z <= maxZ; z++)
        {
            for (var x = startX; x <= maxX; x++)
            {
                regionOfCell[x + (z * grid.Width)] = id;
            }
        }

        return new NavRegion { MinX = startX, MinZ = startZ, MaxX = maxX, MaxZ = maxZ, Height = height };
    }

    private static bool RowJoins(NavGrid grid, int[] regionOfCell, int minX, int maxX, int z, float height)
    {
        for (var x = minX; x <= maxX; x++)
        {
            if (!Joins(grid, regionOfCell, x, z, height))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Joins(NavGrid grid, int[] regionOfCell, int x, int z, float height) =>
        grid.IsWalkable(x, z) && regionOfCell[x + (z * grid.Width)] < 0 && MathF.Abs(grid.HeightAt(x, z) - height) <= SameHeight;

    private static NavPortal[] LinkPortals(NavGrid grid, NavRegion[] regions, int[] regionOfCell, float maxStepHeight)
    {
        var all = new List<NavPortal>();
        for (var id = 0; id < regions.Length; id++)
        {
            // Taken by reference because the portal range must land in the array; a copy would
            // lose it.
            ref var region = ref regions[id];
            region.FirstPortal = all.Count;

            // Walk the four sides; each run of cells facing one neighbour becomes one portal.
            AddSide(grid, regions, regionOfCell, id, all, maxStepHeight, side: 0);
            AddSide(grid, regions, regionOfCell, id, all, maxStepHeight, side: 1);
            AddSide(grid, regions, regionOfCell, id, all, maxStepHeight, side: 2);
            AddSide(grid, regions, regionOfCell, id, all, maxStepHeight, side: 3);
            region.PortalCount = all.Count - region.FirstPortal;
        }

        return [.. all];
    }

    /// <summary>Side 0 = +X, 1 = -X, 2 = +Z, 3 = -Z.</summary>
    private static void AddSide(NavGrid grid, NavRegion[] regions, int[] regionOfCell, int id, List<NavPortal> all, float maxStepHeight, int side)
    {
        var region = regions[id];
        var alongX = side >= 2;
        var outer = side switch
        {
            0 => region.MaxX + 1,
            1 => region.MinX - 1,
            2 => region.MaxZ + 1,
            _ => region.MinZ - 1,
        };
        var limit = alongX ? grid.Depth : grid.Width;
        if (outer < 0 || outer >= limit)
        {
            return;
        }

        var from = alongX ? region.MinX : region.MinZ;
        var to = alongX ? region.MaxX : region.MaxZ;
        var runStart = from;
        var runNeighbor = NeighborAt(grid, regionOfCell, alongX, outer, from);
        // Runs one step past the end, where -2 differs from any id and from -1, so the last run is
        // closed too. Neighbours 4, 4, -1, 7 give a portal to 4 over the first two cells, nothing
        // for the -1, and a portal to 7 over the last.
        for (var i = from + 1; i <= to + 1; i++)
        {
            var neighbor = i <= to ? NeighborAt(grid, regionOfCell, alongX, outer, i) : -2;
            if (neighbor == runNeighbor)
            {
                continue;
            }

            // The height test gives the same answer from both sides, so a link made here is
            // matched by one back from the neighbour.
            if (runNeighbor >= 0 && MathF.Abs(regions[runNeighbor].Height - region.Height) <= maxStepHeight)
            {
                all.Add(MakePortal(grid, region, runNeighbor, regions[runNeighbor].Height, side, runStart, i - 1));
            }

            runStart = i;
            runNeighbor = neighbor;
        }
    }

    private static int NeighborAt(NavGrid grid, int[] regionOfCell, bool alongX, int outer, int i) =>
        alongX ? regionOfCell[i + (outer * grid.Width)] : regionOfCell[outer + (i * grid.Width)];

    private static NavPortal MakePortal(NavGrid grid, NavRegion region, int neighbor, float neighborHeight, int side, int first, int last)
    {
        var cell = grid.CellSize;
        var height = MathF.Max(region.Height, neighborHeight);
        if (side <= 1)
        {
            var x = grid.OriginX + ((side == 0 ? region.MaxX + 1 : region.MinX) * cell);
            var low = new Vector2(x, grid.OriginZ + (first * cell));
            var high = new Vector2(x, grid.OriginZ + ((last + 1) * cell));

            // Walking +X with +Z to the left (seen from above, x right and z up the page).
            return side == 0 ? new NavPortal(neighbor, high, low, height) : new NavPortal(neighbor, low, high, height);
        }

        var z = grid.OriginZ + ((side == 2 ? region.MaxZ + 1 : region.MinZ) * cell);
        var west = new Vector2(grid.OriginX + (first * cell), z);
        var east = new Vector2(grid.OriginX + ((last + 1) * cell), z);
        return side == 2 ? new NavPortal(neighbor, west, east, height) : new NavPortal(neighbor, east, west, height);
    }

    /// <summary>
    /// Flood fill that relies on portals running both ways; with a one-way link the labels would
    /// depend on which region was the seed.
    /// </summary>
    private static void LabelIslands(NavRegion[] regions, NavPortal[] portals)
    {
        for (var i = 0; i < regions.Length; i++)
        {
            // The default of 0 would read as already belonging to the first island.
            regions[i].Island = -1;
        }

        var island = 0;
        var stack = new Stack<int>();
        for (var seed = 0; seed < regions.Length; seed++)
        {
            if (regions[seed].Island >= 0)
            {
                continue;
            }

            regions[seed].Island = island;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var current = stack.Pop();
                var region = regions[current];
                for (var p = region.FirstPortal; p < region.FirstPortal + region.PortalCount; p++)
                {
                    var next = portals[p].Neighbor;
                    if (regions[next].Island < 0)
                    {
                        // Labelled when pushed, not when popped, so a region reached through
                        // several portals enters the stack once.
                        regions[next].Island = island;
                        stack.Push(next);
                    }
                }
            }

            island++;
        }
    }
}
