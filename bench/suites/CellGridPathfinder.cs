// The baseline the nav suite measures against: A* straight over the walkable grid cells
// (8 neighbours, octile distances), the query a mesh without regions would have to run.
using FamilyErrands.Engine.Navigation;

namespace FamilyErrands.Bench.Suites;

internal sealed class CellGridPathfinder
{
    private static readonly (int X, int Z, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421f), (1, -1, 1.41421f), (-1, 1, 1.41421f), (-1, -1, 1.41421f),
    ];

    private readonly NavGrid grid;
    private readonly float[] cost;
    /// <summary>
    /// A cell's cost counts only while its stamp equals the current search number, so the arrays
    /// are reused between searches without clearing.
    /// </summary>
    private readonly int[] stamp;
    private readonly PriorityQueue<int, float> open = new();
    private int search;

    public CellGridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.Width * grid.Depth];
        stamp = new int[grid.Width * grid.Depth];
    }

    /// <summary>Cost of the cheapest cell path in cells, or -1 when the goal cannot be reached.</summary>
    public float Search(int startX, int startZ, int goalX, int goalZ)
    {
        search++;
        open.Clear();
        // Cells are numbered row by row: with a width of 40, (3, 2) is 83, which % and / below
        // turn back into 3 and 2.
        var start = startX + (startZ * grid.Width);
        var goal = goalX + (goalZ * grid.Width);
        Visit(start, 0f);
        open.Enqueue(start, Heuristic(startX, startZ, goalX, goalZ));
        while (open.TryDequeue(out var current, out var priority))
        {
            var x = current % grid.Width;
            var z = current / grid.Width;
            // A cell reached more cheaply is queued again and its old entry stays. Queued at cost
            // 3, then at 2.41421, the old entry's priority is about 0.59 too high and is skipped;
            // the 1e-3 absorbs float rounding.
            if (priority > cost[current] + Heuristic(x, z, goalX, goalZ) + 1e-3f)
            {
                continue;
            }

            // The heuristic never exceeds the true remaining cost, so the goal's cost is final,
            // within rounding, once it is dequeued, not when first reached.
            if (current == goal)
            {
                return cost[current];
            }

            foreach (var (dx, dz, stepCost) in Steps)
            {
                var nx = x + dx;
                var nz = z + dz;
                // The bounds come first because they protect the IsWalkable calls. A diagonal step
                // also needs both cells beside it walkable, so paths don't cut corners.
                if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth || !grid.IsWalkable(nx, nz)
                    || (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))))
                {
                    continue;
                }

                var next = nx + (nz * grid.Width);
                var reached = cost[current] + stepCost;
                if (stamp[next] == search && reached >= cost[next])
                {
                    continue;
                }

                Visit(next, reached);
                open.Enqueue(next, reached + Heuristic(nx, nz, goalX, goalZ));
            }
        }

        return -1f;
    }

    private void Visit(int cell, float reached)
    {
        stamp[cell] = search;
        cost[cell] = reached;
    }

    /// <summary>
    /// Octile distance, the cost on an open grid: for offsets 5 and 2 it is 5 + 0.41421 * 2 =
    /// 5.82842, two diagonal steps and three straight ones.
    /// </summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(goalX - x);
        var dz = Math.Abs(goalZ - z);
        return Math.Max(dx, dz) + (0.41421f * Math.Min(dx, dz));
    }
}
