// The rasterised walkable area: per grid cell the floor height an agent's centre can stand on,
// or NaN where it cannot (no floor, or an obstacle within the agent's radius).
using System.Numerics;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Navigation;

internal sealed class NavGrid
{
    private const float FloorProbe = 0.01f;

    private NavGrid(float originX, float originZ, float cellSize, int width, int depth)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Heights = new float[width * depth];
        Array.Fill(Heights, float.NaN);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public float[] Heights { get; }

    public bool IsWalkable(int x, int z) => !float.IsNaN(Heights[x + (z * Width)]);

    public float HeightAt(int x, int z) => Heights[x + (z * Width)];

    public Vector2 CellCenter(int x, int z) => new(OriginX + ((x + 0.5f) * CellSize), OriginZ + ((z + 0.5f) * CellSize));

    public bool TryCellOf(float worldX, float worldZ, out int x, out int z)
    {
        x = (int)MathF.Floor((worldX - OriginX) / CellSize);
        z = (int)MathF.Floor((worldZ - OriginZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public static NavGrid Rasterize(IReadOnlyList<WorldShape> floors, IReadOnlyList<WorldShape> obstacles, NavBakeSettings settings)
    {
        var bounds = floors[0].Bounds;
        foreach (var floor in floors)
        {
            bounds = bounds.Union(floor.Bounds);
        }

        var cell = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cell));
        if ((long)width * depth > 16_000_000)
        {
            throw new ArgumentException($"The floors span {bounds.Size.X} x {bounds.Size.Z} units, too large for cell size {cell}; use a coarser cell size.", nameof(floors));
        }

        var grid = new NavGrid(bounds.Min.X, bounds.Min.Z, cell, width, depth);
        for (var i = 0; i < floors.Count; i++)
        {
            grid.MarkFloor(floors[i]);
        }

        for (var i = 0; i < obstacles.Count; i++)
        {
            grid.CarveObstacle(obstacles[i], settings);
        }

        return grid;
    }

    // Plain loops over the cells, not a callback per cell: a level's ground alone is some 80,000
    // cells, and the bake runs in the level's first frame.
    private void MarkFloor(in WorldShape floor)
    {
        var top = floor.Bounds.Max.Y;
        var (minX, minZ, maxX, maxZ) = CellsUnder(floor.Bounds, 0f);
        if (IsUnrotatedBox(floor))
        {
            MarkUnrotatedFloor(floor, top, minX, minZ, maxX, maxZ);
            return;
        }

        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var center = CellCenter(x, z);
                if (!Contains(floor, new Vector3(center.X, top - FloorProbe, center.Y)))
                {
                    continue;
                }

                RaiseFloor(x, z, top);
            }
        }
    }

    // An unrotated box holds a cell's centre when the centre's column and its row each lie inside
    // it, the same sums the general test does with the other axes' terms all zero. Centres only grow
    // along a row, so the columns inside are one unbroken run, found once; each row is tested once.
    private void MarkUnrotatedFloor(in WorldShape floor, float top, int minX, int minZ, int maxX, int maxZ)
    {
        var h = floor.HalfExtents;
        if (MathF.Abs(top - FloorProbe - floor.Center.Y) > h.Y)
        {
            return;
        }

        var centerX = floor.Center.X;
        while (minX <= maxX && MathF.Abs(CellCenter(minX, 0).X - centerX) > h.X)
        {
            minX++;
        }

        while (maxX >= minX && MathF.Abs(CellCenter(maxX, 0).X - centerX) > h.X)
        {
            maxX--;
        }

        for (var z = minZ; z <= maxZ; z++)
        {
            if (MathF.Abs(CellCenter(0, z).Y - floor.Center.Z) > h.Z)
            {
                continue;
            }

            for (var x = minX; x <= maxX; x++)
            {
                RaiseFloor(x, z, top);
            }
        }
    }

    // A cell takes the highest floor top over it.
    private void RaiseFloor(int x, int z, float top)
    {
        ref var height = ref Heights[x + (z * Width)];
        if (float.IsNaN(height) || top > height)
        {
            height = top;
        }
    }

    private static bool IsUnrotatedBox(in WorldShape shape) =>
        !shape.IsRounded && shape.AxisX == Vector3.UnitX && shape.AxisY == Vector3.UnitY && shape.AxisZ == Vector3.UnitZ;

    private void CarveObstacle(in WorldShape obstacle, NavBakeSettings settings)
    {
        var radius = settings.AgentRadius + (CellSize * 0.5f);
        var aligned = IsAxisAligned(obstacle);
        var probeHalfExtents = new Vector3(radius, (settings.AgentHeight - settings.MaxStepHeight) * 0.5f, radius);
        var probeRise = (settings.MaxStepHeight + settings.AgentHeight) * 0.5f;
        var (minX, minZ, maxX, maxZ) = CellsUnder(obstacle.Bounds, radius);
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                ref var height = ref Heights[x + (z * Width)];
                if (float.IsNaN(height))
                {
                    continue;
                }

                // A square probe keeps the eroded outline of square furniture and walls square, so the
                // walkable area splits into few large regions. Against a box lined up with the world
                // axes the probe's overlap is the overlap of the bounds.
                var center = CellCenter(x, z);
                var probe = Aabb.FromCenter(new Vector3(center.X, height + probeRise, center.Y), probeHalfExtents);
                if (aligned ? OverlapsStrictly(probe, obstacle.Bounds) : Penetrates(probe, obstacle))
                {
                    height = float.NaN;
                }
            }
        }
    }

    private static bool IsAxisAligned(in WorldShape shape)
    {
        const float Aligned = 0.99999f;
        return !shape.IsRounded
            && MathF.Max(MathF.Abs(shape.AxisX.X), MathF.Max(MathF.Abs(shape.AxisX.Y), MathF.Abs(shape.AxisX.Z))) >= Aligned
            && MathF.Max(MathF.Abs(shape.AxisY.X), MathF.Max(MathF.Abs(shape.AxisY.Y), MathF.Abs(shape.AxisY.Z))) >= Aligned;
    }

    private static bool OverlapsStrictly(in Aabb a, in Aabb b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X &&
        a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y &&
        a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z;

    private static bool Penetrates(in Aabb probe, in WorldShape obstacle)
    {
        var box = WorldShape.Box(probe.Center, Quaternion.Identity, probe.Size * 0.5f);
        return Narrowphase.TryPenetrate(box, obstacle, 0f, out _, out var overlap) && overlap > 0f;
    }

    private (int MinX, int MinZ, int MaxX, int MaxZ) CellsUnder(in Aabb bounds, float grow) =>
        (Math.Max(0, (int)MathF.Floor((bounds.Min.X - grow - OriginX) / CellSize)),
         Math.Max(0, (int)MathF.Floor((bounds.Min.Z - grow - OriginZ) / CellSize)),
         Math.Min(Width - 1, (int)MathF.Floor((bounds.Max.X + grow - OriginX) / CellSize)),
         Math.Min(Depth - 1, (int)MathF.Floor((bounds.Max.Z + grow - OriginZ) / CellSize)));

    private static bool Contains(in WorldShape shape, Vector3 point)
    {
        if (shape.IsRounded)
        {
            return Vector3.DistanceSquared(point, SegmentMath.ClosestPointOnSegment(point, shape.PointA, shape.PointB)) <= shape.Radius * shape.Radius;
        }

        var local = Vector3.Abs(shape.ToBoxLocal(point));
        var h = shape.HalfExtents;
        return local.X <= h.X && local.Y <= h.Y && local.Z <= h.Z;
    }
}
