// One physics step of a busy level: 2,000 static colliders (a floor, walls and props over an
// 80 x 60 unit neighbourhood) and 200 dynamic bodies walking about under gravity, with the grid
// broad phase and, in the same run, with the naive loop over all colliders as the baseline.
// The same neighbourhood tiled over 2x and 4x the area, at the same density, shows how the grid's
// step grows with the area.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Bench.Suites;

public sealed class PhysicsSuite : IBenchSuite
{
    private const int StaticCount = 2000;
    private const int DynamicCount = 200;

    public string Name => "physics";

    public string Description => "one physics step, 2,000 static + 200 dynamic colliders, grid broad phase vs all pairs";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var grid = CreateLevel(allPairs: false);
        var naive = CreateLevel(allPairs: true);
        Stopwatches.WarmUp(() => grid.Step(GameTime.FixedDeltaTime), seconds: 1.0);
        var gridSeconds = Stopwatches.MedianSeconds(() => grid.Step(GameTime.FixedDeltaTime), samples: 201, callsPerSample: 10);
        Stopwatches.WarmUp(() => naive.Step(GameTime.FixedDeltaTime), seconds: 1.0);
        var naiveSeconds = Stopwatches.MedianSeconds(() => naive.Step(GameTime.FixedDeltaTime), samples: 21, callsPerSample: 5, warmupCalls: 10);
        report.Figure("physics step grid", gridSeconds * 1e3, "ms");
        report.Figure("physics step all pairs", naiveSeconds * 1e3, "ms");
        report.Ratio("physics step all pairs/grid", naiveSeconds / gridSeconds);
        report.Figure("physics touching pairs", grid.PairCount, "pairs");
        report.Figure("physics step allocated", Stopwatches.AllocatedBytesPerCall(() => grid.Step(GameTime.FixedDeltaTime), 500), "bytes");
        ReportAreaScaling(report, grid);
    }

    private static void ReportAreaScaling(BenchReport report, PhysicsWorld single)
    {
        var worlds = new[] { single, CreateLevel(allPairs: false, tiles: 2), CreateLevel(allPairs: false, tiles: 4) };
        var steps = Array.ConvertAll(worlds, w => (Action)(() => w.Step(GameTime.FixedDeltaTime)));
        foreach (var step in steps)
        {
            Stopwatches.WarmUp(step, seconds: 0.5);
        }

        var seconds = Stopwatches.InterleavedMedianSeconds(steps, samples: 101, callsPerSample: 5);
        for (var i = 0; i < worlds.Length; i++)
        {
            var area = 1 << i;
            report.Figure($"physics step grid {area}x area ({area * StaticCount} static + {area * DynamicCount} dynamic)", seconds[i] * 1e3, "ms");
            report.Figure($"physics touching pairs {area}x area", worlds[i].PairCount, "pairs");
            if (i > 0)
            {
                report.Ratio($"physics step grid {area}x/1x area", seconds[i] / seconds[0]);
            }
        }
    }

    /// <summary>A physics world of <paramref name="tiles"/> neighbourhoods side by side: 1, 2 in a row, or 4 in a square.</summary>
    private static PhysicsWorld CreateLevel(bool allPairs, int tiles = 1)
    {
        var world = new World();
        world.Scenes.Table.Add("Level", scene =>
        {
            for (var tile = 0; tile < tiles; tile++)
            {
                Build(scene, NeighbourhoodTiles.Offset(tile, tiles));
            }
        });
        world.Start();
        world.Tick(0f);
        var physics = PhysicsWorld.Of(world);
        physics.Colliders.UseAllPairs = allPairs;
        return physics;
    }

    /// <summary>
    /// A walled 84 x 60 neighbourhood: blocks of 8 x 8 units (walls round the edge, furniture
    /// inside) with 4-unit streets between them; the walkers pace the streets and turn back when
    /// they bump into something. <paramref name="offset"/> moves the whole neighbourhood.
    /// </summary>
    private static void Build(Engine.Scenes.Scene scene, Vector3 offset)
    {
        var random = new Random(11);
        var floor = scene.CreateObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = offset + new Vector3(0f, -0.5f, 0f);
        const float Width = NeighbourhoodTiles.Width;
        const float Depth = NeighbourhoodTiles.Depth;
        floor.Size = new Vector3(Width, 1f, Depth);
        AddBox(scene, offset + new Vector3(-Width / 2f, 1.25f, 0f), new Vector3(0.3f, 2.5f, Depth), 0f);
        AddBox(scene, offset + new Vector3(Width / 2f, 1.25f, 0f), new Vector3(0.3f, 2.5f, Depth), 0f);
        AddBox(scene, offset + new Vector3(0f, 1.25f, -Depth / 2f), new Vector3(Width, 2.5f, 0.3f), 0f);
        AddBox(scene, offset + new Vector3(0f, 1.25f, Depth / 2f), new Vector3(Width, 2.5f, 0.3f), 0f);
        var placed = 5;
        for (var block = 0; placed < StaticCount; block++)
        {
            var origin = offset + new Vector3(-42f + 2f + (block % 7 * 12f), 0f, -30f + 2f + (block / 7 % 5 * 12f));
            for (var side = 0; side < 16 && placed < StaticCount; side++, placed++)
            {
                var along = (side % 4 * 2f) + 1f;
                var position = (side / 4) switch
                {
                    0 => new Vector3(along, 1.25f, 0f),
                    1 => new Vector3(along, 1.25f, 8f),
                    2 => new Vector3(0f, 1.25f, along),
                    _ => new Vector3(8f, 1.25f, along),
                };
                AddBox(scene, origin + position, side / 4 < 2 ? new Vector3(2f, 2.5f, 0.3f) : new Vector3(0.3f, 2.5f, 2f), 0f);
            }

            for (var prop = 0; prop < 41 && placed < StaticCount; prop++, placed++)
            {
                var size = new Vector3(0.3f + (random.NextSingle() * 0.6f), 0.3f + random.NextSingle(), 0.3f + (random.NextSingle() * 0.6f));
                var position = new Vector3(1f + (prop % 7), size.Y * 0.5f, 1f + (prop / 7));
                AddBox(scene, origin + position, size, random.NextSingle() * 90f);
            }
        }

        for (var i = 0; i < DynamicCount; i++)
        {
            // Streets, 4 units wide, run along x at z = -18 + 12k and along z at x = -30 + 12k.
            var alongX = i % 2 == 0;
            var position = alongX
                ? new Vector3((random.NextSingle() * 80f) - 40f, 1.2f, -18f + (i / 2 % 4 * 12f))
                : new Vector3(-30f + (i / 2 % 6 * 12f), 1.2f, (random.NextSingle() * 56f) - 28f);
            AddWalker(scene, i, offset + position, alongX ? Vector3.UnitX : Vector3.UnitZ, random);
        }
    }

    private static void AddBox(Engine.Scenes.Scene scene, Vector3 position, Vector3 size, float yaw)
    {
        var box = scene.CreateObject("Static").AddComponent<BoxCollider>();
        box.Size = size;
        box.Transform.Position = position;
        box.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private static void AddWalker(Engine.Scenes.Scene scene, int index, Vector3 position, Vector3 heading, Random random)
    {
        var walker = scene.CreateObject($"Walker{index}");
        walker.Transform.Position = position;
        if (index % 4 < 2)
        {
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
        }
        else
        {
            walker.AddComponent<SphereCollider>().Radius = 0.3f;
        }

        var body = walker.AddComponent<RigidBody>();
        body.FreezeRotation = true;
        body.Velocity = heading * (random.Next(2) == 0 ? -1.5f : 1.5f);
        walker.AddComponent<Pacer>().Heading = body.Velocity;
    }

    /// <summary>Walks back the way it came whenever it bumps into anything but the floor.</summary>
    private sealed class Pacer : Behaviour
    {
        public Vector3 Heading { get; set; }

        protected override void OnContactStart(Collider other)
        {
            if (other.SceneObject.Name != "Floor" && SceneObject.GetComponent<RigidBody>() is { } body)
            {
                Heading = -Heading;
                body.Velocity = new Vector3(Heading.X, body.Velocity.Y, Heading.Z);
            }
        }
    }
}
