// A* over the mesh's regions. A region is entered where the straight line toward the goal
// crosses its portal (clamped to the portal), which keeps costs close to the pulled path.
// All buffers are kept between queries, so a query allocates nothing once warmed up.
using System.Numerics;

namespace FamilyErrands.Engine.Navigation;

internal sealed class NavPathfinder
{
    private readonly PriorityQueue<int, float> open = new();
    private float[] cost = [];
    private int[] cameThrough = [];
    private int[] cameFrom = [];
    private Vector2[] entry = [];
    private int[] visitStamp = [];
    private int[] closedStamp = [];
    private int search;

    /// <summary>Fills <paramref name="corridor"/> with the portals from the start region to the goal region; false when none connects them.</summary>
    public bool Search(NavRegion[] regions, NavPortal[] portals, int startRegion, Vector2 start, int goalRegion, Vector2 goal, List<NavPortal> corridor)
    {
        corridor.Clear();
        Prepare(regions.Length);
        open.Clear();
        Visit(startRegion, 0f, -1, -1, start);
        open.Enqueue(startRegion, Vector2.Distance(start, goal));
        while (open.TryDequeue(out var current, out _))
        {
            if (closedStamp[current] == search)
            {
                continue;
            }

            closedStamp[current] = search;
            if (current == goalRegion)
            {
                CollectCorridor(portals, goalRegion, corridor);
                return true;
            }

            Expand(regions[current], portals, current, goal);
        }

        return false;
    }

    private void Expand(in NavRegion region, NavPortal[] portals, int current, Vector2 goal)
    {
        var from = entry[current];
        for (var p = region.FirstPortal; p < region.FirstPortal + region.PortalCount; p++)
        {
            var portal = portals[p];
            var next = portal.Neighbor;
            if (closedStamp[next] == search)
            {
                continue;
            }

            var crossing = Crossing(portal, from, goal);
            var reached = cost[current] + Vector2.Distance(from, crossing);
            if (visitStamp[next] == search && reached >= cost[next])
            {
                continue;
            }

            Visit(next, reached, p, current, crossing);
            open.Enqueue(next, reached + Vector2.Distance(crossing, goal));
        }
    }

    private void CollectCorridor(NavPortal[] portals, int goalRegion, List<NavPortal> corridor)
    {
        for (var region = goalRegion; cameThrough[region] >= 0; region = cameFrom[region])
        {
            corridor.Add(portals[cameThrough[region]]);
        }

        corridor.Reverse();
    }

    /// <summary>Where the line from <paramref name="from"/> to <paramref name="goal"/> crosses the portal, clamped to its ends.</summary>
    private static Vector2 Crossing(in NavPortal portal, Vector2 from, Vector2 goal)
    {
        var a = portal.Left;
        var b = portal.Right;
        var edge = b - a;
        var travel = goal - from;
        var denominator = (travel.X * edge.Y) - (travel.Y * edge.X);
        float t;
        if (MathF.Abs(denominator) > 1e-9f)
        {
            var offset = a - from;
            t = ((offset.X * travel.Y) - (offset.Y * travel.X)) / denominator;
        }
        else
        {
            t = Vector2.Dot(from - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f);
        }

        return a + (edge * Math.Clamp(t, 0f, 1f));
    }

    private void Visit(int region, float reached, int portal, int previous, Vector2 at)
    {
        cameFrom[region] = previous;
        visitStamp[region] = search;
        cost[region] = reached;
        cameThrough[region] = portal;
        entry[region] = at;
    }

    private void Prepare(int regionCount)
    {
        if (cost.Length < regionCount)
        {
            cost = new float[regionCount];
            cameThrough = new int[regionCount];
            cameFrom = new int[regionCount];
            entry = new Vector2[regionCount];
            visitStamp = new int[regionCount];
            closedStamp = new int[regionCount];
            search = 0;
        }

        search++;
        if (search == int.MaxValue)
        {
            Array.Clear(visitStamp);
            Array.Clear(closedStamp);
            search = 1;
        }
    }
}
