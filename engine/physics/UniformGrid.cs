// Broad phase: a hashed grid over the ground plane (x, z). Each proxy is listed in the bucket of
// every cell its bounds cover; cells share buckets by hash, and what a shared bucket adds is
// dropped by the bounds test. Proxies too big for the grid are kept aside and tested directly, so
// a query costs what is near it, not what is in the level. A bucket is a chain of links drawn
// from one shared pool, so a body moving into cells no body has been in before allocates nothing
// once the pool has grown to the most links in use at once. Buffers are kept between steps.
using System.Numerics;
using System.Runtime.InteropServices;

namespace FamilyErrands.Engine.Physics;

internal sealed class UniformGrid
{
    private readonly float inverseCellSize;
    private readonly int maxCellsPerProxy;
    private const int BucketCount = 8192;

    // Each bucket's first and last link, as index + 1 so that 0 is an empty bucket.
    private readonly int[] firstLink = new int[BucketCount];
    private readonly int[] lastLink = new int[BucketCount];
    private Link[] links = new Link[64];
    private int usedLinks;
    private int freeLinks;
    private readonly List<int> oversized = [];
    private Entry[] entries = new Entry[64];
    private int[] seenStamp = new int[64];
    private int queryStamp;

    public UniformGrid(float cellSize, int maxCellsPerProxy = 64)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        inverseCellSize = 1f / cellSize;
        this.maxCellsPerProxy = maxCellsPerProxy;
    }

    public void Insert(int proxy, in Aabb bounds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(proxy);
        EnsureCapacity(proxy);
        if (entries[proxy].InGrid)
        {
            throw new InvalidOperationException($"Proxy {proxy} is already in the grid; call Update to move it.");
        }

        var range = CellRange.Of(bounds, inverseCellSize);
        entries[proxy] = new Entry { Bounds = bounds, Range = range, InGrid = true, Oversized = range.Count > maxCellsPerProxy };
        if (entries[proxy].Oversized)
        {
            oversized.Add(proxy);
            return;
        }

        AddToCells(proxy, range);
    }

    public void Update(int proxy, in Aabb bounds)
    {
        ref var entry = ref entries[proxy];
        var range = CellRange.Of(bounds, inverseCellSize);
        if (range.Equals(entry.Range) && !entry.Oversized)
        {
            entry.Bounds = bounds;
            return;
        }

        Remove(proxy);
        Insert(proxy, bounds);
    }

    public void Remove(int proxy)
    {
        if (proxy >= entries.Length || !entries[proxy].InGrid)
        {
            return;
        }

        ref var entry = ref entries[proxy];
        if (entry.Oversized)
        {
            oversized.Remove(proxy);
        }
        else
        {
            for (var x = entry.Range.MinX; x <= entry.Range.MaxX; x++)
            {
                for (var z = entry.Range.MinZ; z <= entry.Range.MaxZ; z++)
                {
                    Unlink(Bucket(x, z), proxy);
                }
            }
        }

        entry.InGrid = false;
    }

    public bool Contains(int proxy) => proxy < entries.Length && entries[proxy].InGrid;

    /// <summary>Appends the proxies whose bounds overlap <paramref name="bounds"/>, each once, in an order fixed by the grid's history.</summary>
    public void Query(in Aabb bounds, List<int> results)
    {
        var stamp = NextStamp();
        var range = CellRange.Of(bounds, inverseCellSize);
        if (range.Count <= maxCellsPerProxy * 4)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    CollectBucket(Bucket(x, z), bounds, stamp, results);
                }
            }
        }
        else
        {
            CollectAll(bounds, stamp, results);
        }

        Collect(oversized, bounds, stamp, results);
    }

    /// <summary>Appends the proxies whose bounds the ray crosses within <paramref name="maxDistance"/>, each once.</summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, List<int> results)
    {
        var end = origin + (direction * maxDistance);
        var sweep = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end));
        var first = results.Count;
        Query(sweep, results);
        var kept = first;
        for (var i = first; i < results.Count; i++)
        {
            if (entries[results[i]].Bounds.IntersectsRay(origin, direction, maxDistance))
            {
                results[kept++] = results[i];
            }
        }

        results.RemoveRange(kept, results.Count - kept);
    }

    private void CollectAll(in Aabb bounds, int stamp, List<int> results)
    {
        for (var proxy = 0; proxy < entries.Length; proxy++)
        {
            if (entries[proxy].InGrid && !entries[proxy].Oversized && seenStamp[proxy] != stamp && entries[proxy].Bounds.Overlaps(bounds))
            {
                seenStamp[proxy] = stamp;
                results.Add(proxy);
            }
        }
    }

    private void Collect(List<int> list, in Aabb bounds, int stamp, List<int> results)
    {
        foreach (var proxy in CollectionsMarshal.AsSpan(list))
        {
            CollectOne(proxy, bounds, stamp, results);
        }
    }

    private void CollectBucket(int bucket, in Aabb bounds, int stamp, List<int> results)
    {
        for (var link = firstLink[bucket]; link != 0; link = links[link - 1].Next)
        {
            CollectOne(links[link - 1].Proxy, bounds, stamp, results);
        }
    }

    private void CollectOne(int proxy, in Aabb bounds, int stamp, List<int> results)
    {
        if (seenStamp[proxy] == stamp)
        {
            return;
        }

        seenStamp[proxy] = stamp;
        if (entries[proxy].Bounds.Overlaps(bounds))
        {
            results.Add(proxy);
        }
    }

    private void AddToCells(int proxy, in CellRange range)
    {
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                Append(Bucket(x, z), proxy);
            }
        }
    }

    // Links are added at the end and taken out where they are, so a bucket keeps the order in
    // which its proxies came.
    private void Append(int bucket, int proxy)
    {
        var link = TakeLink();
        links[link - 1] = new Link { Proxy = proxy, Next = 0 };
        if (lastLink[bucket] == 0)
        {
            firstLink[bucket] = link;
        }
        else
        {
            links[lastLink[bucket] - 1].Next = link;
        }

        lastLink[bucket] = link;
    }

    // Takes out the first link of the proxy in the bucket, as a proxy covering two cells of one
    // bucket is in it twice and leaves it once per cell.
    private void Unlink(int bucket, int proxy)
    {
        var previous = 0;
        for (var link = firstLink[bucket]; link != 0; previous = link, link = links[link - 1].Next)
        {
            if (links[link - 1].Proxy != proxy)
            {
                continue;
            }

            var next = links[link - 1].Next;
            if (previous == 0)
            {
                firstLink[bucket] = next;
            }
            else
            {
                links[previous - 1].Next = next;
            }

            if (lastLink[bucket] == link)
            {
                lastLink[bucket] = previous;
            }

            links[link - 1].Next = freeLinks;
            freeLinks = link;
            return;
        }
    }

    private int TakeLink()
    {
        if (freeLinks != 0)
        {
            var free = freeLinks;
            freeLinks = links[free - 1].Next;
            return free;
        }

        if (usedLinks == links.Length)
        {
            Array.Resize(ref links, links.Length * 2);
        }

        return ++usedLinks;
    }

    private int NextStamp()
    {
        queryStamp++;
        if (queryStamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            queryStamp = 1;
        }

        return queryStamp;
    }

    private void EnsureCapacity(int proxy)
    {
        if (proxy < entries.Length)
        {
            return;
        }

        var size = Math.Max(proxy + 1, entries.Length * 2);
        Array.Resize(ref entries, size);
        Array.Resize(ref seenStamp, size);
    }

    private static int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (BucketCount - 1));

    private struct Link
    {
        public int Proxy;
        public int Next;
    }

    private struct Entry
    {
        public Aabb Bounds;
        public CellRange Range;
        public bool InGrid;
        public bool Oversized;
    }
}
