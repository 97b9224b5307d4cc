// Path queries across the largest level: a walled 84 x 60 neighbourhood of houses with rooms,
// doors and furniture, baked at 0.25-unit cells. Region A* with string pulling, against plain
// A* over the grid cells for the same start and goal pairs in the same run. The same neighbourhood
// tiled over 2x and 4x the area shows how bakes and queries across the whole area grow with it.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Bench.Suites;

/// <summary>
/// Times path finding and baking on generated neighbourhoods and reports medians, ratios, region
/// counts and allocated bytes. Run builds one neighbourhood, bakes it, draws start and goal pairs
/// from the mesh and times the region search and the cell search over those pairs, then hands over
/// to ReportAreaScaling, which repeats bakes and path queries at 1, 2 and 4 tiles. Level and the
/// Add helpers turn fixed random seeds into floor and obstacle boxes, so each run measures the same
/// geometry and the same pairs. The mesh must be baked before QueryPairs, which asks it which
/// points are walkable and reachable.
/// </summary>
public sealed class NavSuite : IBenchSuite
{
    private const int QueryCount = 200;
    private const int BakeRounds = 3;

    public string Name => "nav";

    public string Description => "path query across an 84 x 60 level, region A* + string pulling vs cell A*";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var (floors, obstacles) = Level(1);
        var bakeStart = System.Diagnostics.Stopwatch.GetTimestamp();
        // A single bake with no warm-up, so this figure can include start-up cost; the 1x area
        // figure reported later is a median of several rounds instead.
        var mesh = NavMesh.Bake(floors, obstacles);
        var bakeSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(bakeStart).TotalSeconds;
        // Points are drawn from x -40 to 40 and z -28 to 28, the rectangle the houses cover, which
        // leaves out the 2-unit strip along the floor's edge.
        var pairs = QueryPairs(mesh, new Vector2(40f, 28f), 50f);
        var path = new List<Vector3>();
        var cells = new CellGridPathfinder(mesh.Grid);
        var next = 0;
        void Query()
        {
            // The shared counter walks the pairs in order and wraps round, so a sample of 10 calls
            // averages over 10 different routes rather than repeating one.
            var (from, to) = pairs[next++ % pairs.Length];
            mesh.FindPath(from, to, path);
        }

        // Long enough for the runtime to finish optimising the query code before it is measured.
        Stopwatches.WarmUp(Query, seconds: 1.0);
        var meshSeconds = Stopwatches.MedianSeconds(Query, samples: 201, callsPerSample: 10);
        next = 0;
        void CellQuery()
        {
            var (from, to) = pairs[next++ % pairs.Length];
            // Turning positions into cells is part of the timed work, as the region query also
            // starts from world positions.
            mesh.Grid.TryCellOf(from.X, from.Z, out var fx, out var fz);
            mesh.Grid.TryCellOf(to.X, to.Z, out var tx, out var tz);
            cells.Search(fx, fz, tx, tz);
        }

        Stopwatches.WarmUp(CellQuery, seconds: 1.0);
        var cellSeconds = Stopwatches.MedianSeconds(CellQuery, samples: 41, callsPerSample: 5, warmupCalls: 5);
        report.Figure("nav path query", meshSeconds * 1e3, "ms");
        report.Figure("nav cell A* query", cellSeconds * 1e3, "ms");
        // Cell time over region time: above 1 means the region search is the faster one.
        report.Ratio("nav cell A*/path query", cellSeconds / meshSeconds);
        report.Figure("nav regions", mesh.RegionCount, "regions");
        report.Figure("nav bake", bakeSeconds * 1e3, "ms");
        // Asks for the first pair each time and reuses the list made above, so creating a result
        // list is not counted in the bytes.
        report.Figure("nav query allocated", Stopwatches.AllocatedBytesPerCall(() => mesh.FindPath(pairs[0].From, pairs[0].To, path), 1000), "bytes");
        ReportAreaScaling(report);
    }

    /// <summary>Bakes (interleaved rounds) and queries (interleaved samples) over 1, 2 and 4 tiles; queries span at least half the area's diagonal.</summary>
    private static void ReportAreaScaling(BenchReport report)
    {
        int[] areas = [1, 2, 4];
        // Levels are generated before any clock starts, so the bake times leave out building the
        // shapes.
        var levels = Array.ConvertAll(areas, Level);
        var bakes = Array.ConvertAll(areas, _ => new List<double>());
        var meshes = new NavMesh[areas.Length];
        for (var round = 0; round < BakeRounds; round++)
        {
            // Each round bakes every size once, so a slow spell of the machine is spread over the
            // sizes rather than falling on one and skewing the ratios. The mesh of the last round
            // is the one queried.
            for (var i = 0; i < areas.Length; i++)
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                meshes[i] = NavMesh.Bake(levels[i].Floors, levels[i].Obstacles);
                bakes[i].Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        var path = new List<Vector3>();
        var queries = new Action[areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            var (columns, rows) = NeighbourhoodTiles.Layout(areas[i]);
            // Half the tiled area less a 2-unit margin. One tile gives (40, 28), whose length of
            // about 48.8 becomes the least distance between start and goal; four tiles give (82,
            // 58) and about 100.4.
            var half = new Vector2((columns * NeighbourhoodTiles.Width * 0.5f) - 2f, (rows * NeighbourhoodTiles.Depth * 0.5f) - 2f);
            var pairs = QueryPairs(meshes[i], half, half.Length());
            // Declared inside the loop so that each query closure keeps its own mesh and its own
            // position in its pairs; only the result list is shared.
            var mesh = meshes[i];
            var next = 0;
            queries[i] = () =>
            {
                var (from, to) = pairs[next++ % pairs.Length];
                mesh.FindPath(from, to, path);
            };
            Stopwatches.WarmUp(queries[i], seconds: 0.5);
        }

        var querySeconds = Stopwatches.InterleavedMedianSeconds(queries, samples: 101, callsPerSample: 10);
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var bake = Stopwatches.Median(bakes[i]);
            report.Figure($"nav {area}x area regions", meshes[i].RegionCount, "regions");
            report.Figure($"nav {area}x area bake", bake, "ms");
            report.Figure($"nav {area}x area path query across it", querySeconds[i] * 1e3, "ms");
            if (i > 0)
            {
                report.Ratio($"nav {area}x/1x area bake", bake / Stopwatches.Median(bakes[0]));
                report.Ratio($"nav {area}x/1x area path query across it", querySeconds[i] / querySeconds[0]);
            }
        }
    }

    /// <summary>Start and goal pairs within <paramref name="half"/> of the centre, at least <paramref name="apart"/> units apart, both on the mesh and mutually reachable.</summary>
    private static (Vector3 From, Vector3 To)[] QueryPairs(NavMesh mesh, Vector2 half, float apart)
    {
        var random = new Random(5);
        var pairs = new List<(Vector3, Vector3)>();
        var path = new List<Vector3>();
        while (pairs.Count < QueryCount)
        {
            // Maps a draw from 0 to 1 onto -half to half; 0.75 with a half of 40 gives 20. Height
            // 0 is the top of the floor.
            var from = new Vector3(((random.NextSingle() * 2f) - 1f) * half.X, 0f, ((random.NextSingle() * 2f) - 1f) * half.Y);
            var to = new Vector3(((random.NextSingle() * 2f) - 1f) * half.X, 0f, ((random.NextSingle() * 2f) - 1f) * half.Y);
            // The cheap distance test comes first and the full path search last, so it runs only
            // for pairs that are far enough apart and walkable at both ends.
            if (Vector3.Distance(from, to) >= apart && mesh.IsWalkable(from) && mesh.IsWalkable(to) && mesh.FindPath(from, to, path) == NavPathStatus.Complete)
            {
                pairs.Add((from, to));
            }
        }

        return [.. pairs];
    }

    /// <summary>
    /// Blocks of 8 x 8 units, each a house of four rooms with 1.5-unit doors, and furniture, over
    /// <paramref name="tiles"/> 84 x 60 neighbourhoods side by side (see <see cref="NeighbourhoodTiles"/>).
    /// </summary>
    private static (List<WorldShape> Floors, List<WorldShape> Obstacles) Level(int tiles)
    {
        var floors = new List<WorldShape>();
        var obstacles = new List<WorldShape>();
        for (var tile = 0; tile < tiles; tile++)
        {
            AddNeighbourhood(floors, obstacles, NeighbourhoodTiles.Offset(tile, tiles));
        }

        return (floors, obstacles);
    }

    private static void AddNeighbourhood(List<WorldShape> floors, List<WorldShape> obstacles, Vector3 offset)
    {
        // Seeded anew for each tile, so every tile is an exact copy and a larger area differs in
        // size, not in density. Adding or reordering draws below changes the whole layout.
        var random = new Random(9);
        floors.Add(Box(offset + new Vector3(0f, -0.5f, 0f), new Vector3(NeighbourhoodTiles.Width, 1f, NeighbourhoodTiles.Depth)));
        for (var block = 0; block < 35; block++)
        {
            // Seven columns by five rows, 12 units apart, which leaves 4-unit streets between the
            // 8-unit houses. Block 9 is column 2, row 1, so its corner lies at x = -16, z = -16.
            var origin = offset + new Vector3(-40f + (block % 7 * 12f), 0f, -28f + (block / 7 * 12f));
            AddWallWithDoor(obstacles, origin, origin + new Vector3(8f, 0f, 0f), random);
            AddWallWithDoor(obstacles, origin + new Vector3(0f, 0f, 8f), origin + new Vector3(8f, 0f, 8f), random);
            AddWallWithDoor(obstacles, origin, origin + new Vector3(0f, 0f, 8f), random);
            AddWallWithDoor(obstacles, origin + new Vector3(8f, 0f, 0f), origin + new Vector3(8f, 0f, 8f), random);
            // This inner wall runs the full depth of the house, while the next spans only x = 0 to
            // 4, so the left half is split in two and the right half stays one room.
            AddWallWithDoor(obstacles, origin + new Vector3(4f, 0f, 0f), origin + new Vector3(4f, 0f, 8f), random);
            AddWallWithDoor(obstacles, origin + new Vector3(0f, 0f, 4f), origin + new Vector3(4f, 0f, 4f), random);
            for (var item = 0; item < 6; item++)
            {
                var size = new Vector3(0.5f + random.NextSingle(), 0.8f, 0.5f + random.NextSingle());
                // Centres stay 1.2 units inside the outer walls and pieces are at most 1.5 wide,
                // so they clear those walls but may overlap inner walls or each other. Places cut
                // off this way are weeded out by QueryPairs.
                obstacles.Add(Box(origin + new Vector3(1.2f + (random.NextSingle() * 5.6f), 0.4f, 1.2f + (random.NextSingle() * 5.6f)), size));
            }
        }
    }

    private static void AddWallWithDoor(List<WorldShape> obstacles, Vector3 from, Vector3 to, Random random)
    {
        var length = Vector3.Distance(from, to);
        var along = Vector3.Normalize(to - from);
        // Leaves at least 0.5 units of wall on both sides of the 1.5-unit door, so the wall must
        // be at least 2.5 long. With length 8 and a draw of 0.5 the door runs from 3.25 to 4.75.
        var doorAt = 0.5f + (random.NextSingle() * (length - 2.5f));
        AddWall(obstacles, from, from + (along * doorAt));
        AddWall(obstacles, from + (along * (doorAt + 1.5f)), to);
    }

    private static void AddWall(List<WorldShape> obstacles, Vector3 from, Vector3 to)
    {
        var center = ((from + to) * 0.5f) + new Vector3(0f, 1.25f, 0f);
        // Works for walls along x or z only: the axis with no extent is widened to the 0.2
        // thickness. A wall from (0, 0, 0) to (3, 0, 0) becomes 3 x 2.5 x 0.2, standing on the
        // floor.
        var extent = Vector3.Abs(to - from);
        obstacles.Add(Box(center, new Vector3(MathF.Max(extent.X, 0.2f), 2.5f, MathF.Max(extent.Z, 0.2f))));
    }

    /// <summary>
    /// Callers give full sizes; the shape is built from half extents.
    /// </summary>
    private static WorldShape Box(Vector3 center, Vector3 size) => WorldShape.Box(center, Quaternion.Identity, size * 0.5f);
}
