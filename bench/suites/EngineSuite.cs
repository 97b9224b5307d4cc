// Headless frame cost of the engine core: 1,000 active objects with a per-frame step each and
// 1,000 live routines, against an empty world measured in the same run.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Bench.Suites;

public sealed class EngineSuite : IBenchSuite
{
    private const int ObjectCount = 1000;
    private const int RoutineCount = 1000;
    private const float FrameTime = 1f / 60f;

    public string Name => "engine";

    public string Description => "headless frames per second and bytes allocated per frame, 1,000 objects + 1,000 routines";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var empty = CreateWorld(0, 0);
        var busy = CreateWorld(ObjectCount, RoutineCount);
        var emptySeconds = Stopwatches.MedianSeconds(() => empty.Tick(FrameTime), samples: 31, callsPerSample: 200);
        var busySeconds = Stopwatches.MedianSeconds(() => busy.Tick(FrameTime), samples: 31, callsPerSample: 200);
        report.Figure("engine empty frame", emptySeconds * 1e6, "us");
        report.Figure("engine busy frame", busySeconds * 1e6, "us");
        report.Figure("engine busy frames per second", 1.0 / busySeconds, "fps");
        report.Ratio("engine busy/empty frame", busySeconds / emptySeconds);
        report.Figure("engine busy allocated per frame", Stopwatches.AllocatedBytesPerCall(() => busy.Tick(FrameTime), 2000), "bytes");
    }

    private static World CreateWorld(int objects, int routines)
    {
        var world = new World();
        world.Scenes.Table.Add("Bench", scene =>
        {
            for (var i = 0; i < objects; i++)
            {
                var obj = scene.CreateObject($"Spinner{i}");
                obj.Transform.LocalPosition = new System.Numerics.Vector3(i % 40, 0f, i / 40);
                obj.AddComponent<Spinner>();
            }
        });
        world.Start();
        var host = world.CreateObject("RoutineHost").AddComponent<RoutineHost>();
        for (var i = 0; i < routines; i++)
        {
            host.StartRoutine(RoutineHost.Pulse(0.05f + (i % 10 * 0.01f)));
        }

        return world;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0f, 90f * Time.DeltaTime, 0f));
    }

    private sealed class RoutineHost : Behaviour
    {
        public static IEnumerator<Wait> Pulse(float interval)
        {
            while (true)
            {
                yield return Wait.Seconds(interval);
                yield return Wait.NextFrame;
            }
        }
    }
}
