// The broad phase must report exactly the overlapping proxies a brute-force scan finds.
using System.Numerics;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Drives a UniformGrid through seeded random inserts, moves and removals, then compares a hundred
/// queries with a plain scan of the same boxes. The array is the reference: an index is the proxy's
/// id and null means removed, so each change to the grid needs the matching change in the array.
/// </summary>
public class UniformGridTests
{
    [Fact]
    public void QueriesMatchABruteForceScanAfterMovesAndRemovals()
    {
        var random = new Random(7);
        var grid = new UniformGrid(2f, maxCellsPerProxy: 16);
        var boxes = new Aabb?[300];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Indices 0, 50, ... 250 may reach 30 units in X and Z against 2 for the rest, so
            // large and small proxies share the grid.
            boxes[i] = RandomBox(random, i % 50 == 0 ? 30f : 2f);
            grid.Insert(i, boxes[i]!.Value);
        }

        for (var i = 0; i < boxes.Length; i += 3)
        {
            boxes[i] = RandomBox(random, 2f);
            grid.Update(i, boxes[i]!.Value);
        }

        // Some of these ids, such as 15, were also moved above, so removal after an update is
        // covered too.
        for (var i = 1; i < boxes.Length; i += 7)
        {
            boxes[i] = null;
            grid.Remove(i);
        }

        var found = new List<int>();
        for (var q = 0; q < 100; q++)
        {
            var query = RandomBox(random, 6f);
            found.Clear();
            grid.Query(query, found);
            // Sorting makes the order of results irrelevant, but an id reported twice still fails
            // the comparison.
            found.Sort();
            var expected = Enumerable.Range(0, boxes.Length).Where(i => boxes[i] is { } box && box.Overlaps(query)).ToList();
            Assert.Equal(expected, found);
        }
    }

    private static Aabb RandomBox(Random random, float maxSize)
    {
        var min = new Vector3((random.NextSingle() * 80f) - 40f, random.NextSingle() * 3f, (random.NextSingle() * 60f) - 30f);
        return new Aabb(min, min + new Vector3(random.NextSingle() * maxSize, 1f, random.NextSingle() * maxSize));
    }
}
