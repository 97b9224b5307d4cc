// The render bench's scene, described once so the engine and the raw raylib version draw the
// same boxes, colours and walkers: a 25 x 20 grid of houses-and-walls sized boxes and 20
// capsules walking circles among them.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Bench.Suites;

/// <summary>
/// Builds a repeatable scene that depends only on constants, a fixed seed and the time passed in.
/// Create draws the boxes once, and each box picks its material by an index into Materials.
/// WalkerPosition keeps no state: it computes a walker's place from its index and the time, so
/// callers asking for the same moment get the same point.
/// </summary>
public sealed class RenderBenchLayout
{
    public const int BoxCount = 500;

    private RenderBenchLayout(List<BenchBox> boxes)
    {
        Boxes = boxes;
    }

    public IReadOnlyList<BenchBox> Boxes { get; }

    public IReadOnlyList<Material> Materials { get; } =
    [
        new(Color.FromHex("#F2D7A6")),
        new(Color.FromHex("#C8553D")),
        new(Color.FromHex("#8CCB6E")),
        new(Color.FromHex("#6C8EBF")),
        new(Color.FromHex("#D9D9D9")),
    ];

    public Material WalkerMaterial { get; } = new(Color.FromHex("#3F7FD9"));

    public Mesh UnitBox { get; } = MeshPrimitives.Box(Vector3.One);

    public Mesh Capsule { get; } = MeshPrimitives.Capsule(0.3f, 1.8f);

    public int WalkerCount => 20;

    public Vector3 CameraPosition => new(0f, 14f, -22f);

    public Quaternion CameraRotation => Quaternion.CreateFromYawPitchRoll(0f, 0.55f, 0f);

    public static RenderBenchLayout Create()
    {
        // The fixed seed repeats the same boxes on each call. Each box takes four draws in order
        // (width, height, depth, material), so adding or reordering a draw changes the boxes after
        // it.
        var random = new Random(7);
        var boxes = new List<BenchBox>(BoxCount);
        for (var i = 0; i < BoxCount; i++)
        {
            // Sizes stay below the 2.6 grid step in X and Z (under 2.2), so neighbours never
            // touch.
            var size = new Vector3(0.6f + (float)random.NextDouble() * 1.6f, 0.5f + (float)random.NextDouble() * 2.5f, 0.6f + (float)random.NextDouble() * 1.6f);
            // Half the height as Y rests the box on the floor at 0. Box 0 lands at X -31.2, Z
            // -10.4; box 499 at X 31.2, Z 39.
            var position = new Vector3(((i % 25) - 12) * 2.6f, size.Y / 2f, ((i / 25) - 4) * 2.6f);
            // The bound must not exceed the number of Materials, which is five.
            boxes.Add(new BenchBox(position, size, random.Next(5)));
        }

        return new RenderBenchLayout(boxes);
    }

    public static Vector3 WalkerPosition(int index, double time)
    {
        // The 20 must match WalkerCount to spread the walkers evenly; at 0.6 radians a second a
        // lap takes about 10.5 seconds.
        var angle = (time * 0.6) + (index * Math.Tau / 20);
        // Four rings by index: 6, 8.5, 11 and 13.5, centred on Z 8.
        var radius = 6.0 + (index % 4 * 2.5);
        return new Vector3((float)(Math.Cos(angle) * radius), 0.9f, (float)(Math.Sin(angle) * radius) + 8f);
    }

    public readonly record struct BenchBox(Vector3 Position, Vector3 Size, int MaterialIndex);
}
