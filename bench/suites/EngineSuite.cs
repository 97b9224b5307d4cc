// Headless frame cost of the engine core: 1,000 active objects with a per-frame step each and
// 1,000 live routines, most of them waiting seconds. The routines' share of the frame is set
// against the same routines driven by a loop that polls every one of them every frame: timed from
// inside the two busy worlds (the scheduler's pass between the last update and the first late
// update, the polling loop around itself), in interleaved samples of the same run; then both again
// in worlds with no objects, over the empty frame.
using System.Runtime.CompilerServices;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Bench.Suites;

public sealed class EngineSuite : IBenchSuite
{
    private const int ObjectCount = 1000;
    private const int RoutineCount = 1000;
    private const float FrameTime = 1f / 60f;

    public string Name => "engine";

    public string Description => "headless frames per second and bytes allocated per frame, 1,000 objects + 1,000 routines; scheduler vs polling every routine";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var empty = CreateWorld(0);
        var busy = CreateWorld(ObjectCount);
        var resumed = new StrongBox<long>();
        var host = busy.CreateObject("RoutineHost").AddComponent<RoutineHost>();
        for (var i = 0; i < RoutineCount; i++)
        {
            host.StartRoutine(RoutineHost.Pulse(i, resumed));
        }

        var schedulerPass = new PassClock();
        busy.CreateObject("PassClock").AddComponent<AroundResumePass>().Clock = schedulerPass;

        var polled = CreateWorld(ObjectCount);
        var pollingPass = new PassClock();
        var pollingHost = polled.CreateObject("PollingHost").AddComponent<PollEveryRoutine>();
        pollingHost.Start(RoutineCount);
        pollingHost.Clock = pollingPass;

        // The same two without the objects: the routines' cost with nothing to take away but an empty frame.
        var routinesOnly = CreateWorld(0);
        var soleHost = routinesOnly.CreateObject("RoutineHost").AddComponent<RoutineHost>();
        for (var i = 0; i < RoutineCount; i++)
        {
            soleHost.StartRoutine(RoutineHost.Pulse(i, new StrongBox<long>()));
        }

        var polledOnly = CreateWorld(0);
        polledOnly.CreateObject("PollingHost").AddComponent<PollEveryRoutine>().Start(RoutineCount);

        Action[] frames =
        [
            () => empty.Tick(FrameTime),
            () => busy.Tick(FrameTime),
            () => routinesOnly.Tick(FrameTime),
            () => polledOnly.Tick(FrameTime),
        ];
        foreach (var frame in frames.Append(() => polled.Tick(FrameTime)))
        {
            Stopwatches.WarmUp(frame, seconds: 1.0);
        }

        var resumedBefore = resumed.Value;
        var medians = Stopwatches.InterleavedMedianSeconds(frames, samples: 61, callsPerSample: 200, warmupCalls: 0);
        var resumedPerFrame = (resumed.Value - resumedBefore) / (61.0 * 200);
        var (emptySeconds, busySeconds) = (medians[0], medians[1]);
        var scheduledAlone = Math.Max(medians[2] - emptySeconds, 1e-9);
        var pollingAlone = medians[3] - emptySeconds;
        var (scheduled, polling) = PassMedians(busy, schedulerPass, polled, pollingPass);
        report.Figure("engine empty frame", emptySeconds * 1e6, "us");
        report.Figure("engine busy frame", busySeconds * 1e6, "us");
        report.Figure("engine busy frames per second", 1.0 / busySeconds, "fps");
        report.Ratio("engine busy/empty frame", busySeconds / emptySeconds);
        report.Figure("engine busy allocated per frame", Stopwatches.AllocatedBytesPerCall(() => busy.Tick(FrameTime), 2000), "bytes");
        report.Figure("engine 1,000 routines per busy frame (scheduler)", scheduled * 1e6, "us");
        report.Figure("engine 1,000 routines per busy frame (polling every routine)", polling * 1e6, "us");
        report.Figure("engine routines resumed per frame", resumedPerFrame, "routines");
        report.Ratio("engine polling every routine/scheduler", polling / scheduled);
        report.Figure("engine 1,000 routines alone per frame (scheduler)", scheduledAlone * 1e6, "us");
        report.Figure("engine 1,000 routines alone per frame (polling every routine)", pollingAlone * 1e6, "us");
        report.Ratio("engine routines alone, polling every routine/scheduler", pollingAlone / scheduledAlone);
    }

    /// <summary>Median seconds per frame of each timed pass, the two worlds taking turns sample by sample.</summary>
    private static (double Scheduler, double Polling) PassMedians(World busy, PassClock schedulerPass, World polled, PassClock pollingPass)
    {
        const int Samples = 61;
        const int FramesPerSample = 200;
        var scheduler = new double[Samples];
        var polling = new double[Samples];
        for (var s = 0; s < Samples; s++)
        {
            scheduler[s] = TimedFrames(busy, schedulerPass, FramesPerSample);
            polling[s] = TimedFrames(polled, pollingPass, FramesPerSample);
        }

        return (Stopwatches.Median(scheduler), Stopwatches.Median(polling));
    }

    private static double TimedFrames(World world, PassClock clock, int frames)
    {
        clock.TakeReading();
        for (var i = 0; i < frames; i++)
        {
            world.Tick(FrameTime);
        }

        return clock.TakeReading();
    }

    private static World CreateWorld(int objects)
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
        return world;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0f, 90f * Time.DeltaTime, 0f));
    }

    private sealed class RoutineHost : Behaviour
    {
        // Waits of 1 to 3.7 s with a one-frame step between them: at any frame nearly all are waiting.
        public static IEnumerator<Wait> Pulse(int index, StrongBox<long> resumed)
        {
            var interval = 1f + (index % 10 * 0.3f);
            while (true)
            {
                yield return Wait.Seconds(interval);
                resumed.Value++;
                yield return Wait.NextFrame;
                resumed.Value++;
            }
        }
    }

    // Brackets the scheduler's pass: the world resumes due routines after the last update and
    // before the first late update, and this object, created last, has the last of the one and
    // the only one of the other.
    private sealed class AroundResumePass : Behaviour
    {
        public PassClock? Clock { get; set; }

        protected override void OnUpdate() => Clock?.Start();

        protected override void OnLateUpdate() => Clock?.Stop();
    }

    // The baseline: the same routines on the same kind of owner, each asked once a frame whether
    // its owner is still there and its wait is over, and advanced when it is.
    private sealed class PollEveryRoutine : Behaviour
    {
        private Routine[] routines = [];

        public PassClock? Clock { get; set; }

        public void Start(int count)
        {
            routines = new Routine[count];
            for (var i = 0; i < count; i++)
            {
                routines[i] = new Routine(SceneObject, RoutineHost.Pulse(i, new StrongBox<long>()), i);
                routines[i].Advance(Time);
            }
        }

        protected override void OnUpdate()
        {
            Clock?.Start();
            foreach (var routine in routines)
            {
                if (!routine.IsFinished && !routine.OwnerLost && routine.IsDue(Time))
                {
                    routine.Advance(Time);
                }
            }

            Clock?.Stop();
        }
    }
}
