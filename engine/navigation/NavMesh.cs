// The navigation mesh of a level: baked from its walkable floors minus its obstacles into a
// fine grid, merged into rectangular regions joined by portals; answers path queries with A*
// over the regions and string pulling through their portals.
using System.Numerics;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavMesh
{
    private const float InsideMargin = 1e-3f;

    private readonly NavGrid grid;
    private readonly NavRegion[] regions;
    private readonly NavPortal[] portals;
    private readonly int[] regionOfCell;
    private readonly NavPathfinder pathfinder = new();
    private readonly List<NavPortal> corridor = [];

    private NavMesh(NavGrid grid, float maxStepHeight)
    {
        this.grid = grid;
        NavRegionBuilder.Build(grid, maxStepHeight, out regions, out portals, out regionOfCell);
    }

    public int RegionCount => regions.Length;

    public float CellSize => grid.CellSize;

    internal NavGrid Grid => grid;

    /// <summary>Bakes a mesh from floor shapes (their top faces are walked on) and obstacle shapes.</summary>
    public static NavMesh Bake(IReadOnlyList<WorldShape> floors, IReadOnlyList<WorldShape> obstacles, NavBakeSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(floors);
        ArgumentNullException.ThrowIfNull(obstacles);
        if (floors.Count == 0)
        {
            throw new ArgumentException("Give at least one floor to bake a navigation mesh from.", nameof(floors));
        }

        settings ??= new NavBakeSettings();
        settings.Validate();
        return new NavMesh(NavGrid.Rasterize(floors, obstacles, settings), settings.MaxStepHeight);
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="from"/> to <paramref name="to"/>
    /// (start first). An unreachable destination yields the path to the nearest reachable point.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!TryLocate(from, island: -1, out var start, out var startRegion))
        {
            return NavPathStatus.None;
        }

        var island = regions[startRegion].Island;
        var goalRegion = RegionAt(to);
        var status = NavPathStatus.Complete;
        Vector3 goal;
        if (goalRegion >= 0 && regions[goalRegion].Island == island)
        {
            goal = new Vector3(to.X, regions[goalRegion].Height, to.Z);
        }
        else
        {
            TryLocate(to, island, out goal, out goalRegion);
            status = NavPathStatus.Partial;
        }

        path.Add(start);
        if (goalRegion == startRegion)
        {
            path.Add(goal);
            return status;
        }

        pathfinder.Search(regions, portals, startRegion, Flat(start), goalRegion, Flat(goal), corridor);
        Funnel.Pull(Flat(start), Flat(goal), goal.Y, corridor, path);
        return status;
    }

    /// <summary>Height of the walkable surface under <paramref name="point"/>, or null off the mesh.</summary>
    public float? HeightAt(Vector3 point)
    {
        var region = RegionAt(point);
        return region >= 0 ? regions[region].Height : null;
    }

    /// <summary>True when <paramref name="point"/> lies over a walkable cell.</summary>
    public bool IsWalkable(Vector3 point) => RegionAt(point) >= 0;

    /// <summary>Index of the grid cell under <paramref name="point"/>, or -1 off the grid; agents re-plan when it changes.</summary>
    public int CellIndexOf(Vector3 point) =>
        grid.TryCellOf(point.X, point.Z, out var x, out var z) ? x + (z * grid.Width) : -1;

    internal int RegionAt(Vector3 point)
    {
        var cell = CellIndexOf(point);
        return cell >= 0 ? regionOfCell[cell] : -1;
    }

    /// <summary>Snaps a point onto the mesh: itself when over a region of the island, else the nearest point of one.</summary>
    private bool TryLocate(Vector3 point, int island, out Vector3 located, out int region)
    {
        region = RegionAt(point);
        if (region >= 0 && (island < 0 || regions[region].Island == island))
        {
            located = new Vector3(point.X, regions[region].Height, point.Z);
            return true;
        }

        var best = float.MaxValue;
        located = point;
        region = -1;
        for (var i = 0; i < regions.Length; i++)
        {
            if (island >= 0 && regions[i].Island != island)
            {
                continue;
            }

            var candidate = ClosestPointIn(regions[i], point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < best)
            {
                best = distance;
                located = candidate;
                region = i;
            }
        }

        return region >= 0;
    }

    private Vector3 ClosestPointIn(in NavRegion region, Vector3 point)
    {
        var cell = grid.CellSize;
        var minX = grid.OriginX + (region.MinX * cell) + InsideMargin;
        var maxX = grid.OriginX + ((region.MaxX + 1) * cell) - InsideMargin;
        var minZ = grid.OriginZ + (region.MinZ * cell) + InsideMargin;
        var maxZ = grid.OriginZ + ((region.MaxZ + 1) * cell) - InsideMargin;
        return new Vector3(Math.Clamp(point.X, minX, maxX), region.Height, Math.Clamp(point.Z, minZ, maxZ));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
