// Rendered frame time in a window: 500 static boxes merged into batches and 20 moving
// humanoid-sized capsules, drawn by the engine (world tick, scene walk, renderer) and by plain
// raylib calls drawing the same meshes with the same shader, alternating in the same run.
// Then the real levels one by one. Needs a display; under CI run it through xvfb-run.
using System.Diagnostics;
using System.Numerics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class RenderSuite : IBenchSuite
{
    private const int Rounds = 5;
    private const int FramesPerRound = 120;
    private const int WarmupFrames = 60;
    private const float FrameTime = 1f / 60f;

    public string Name => "render";

    public string Description => "window frame time, 500 batched boxes + 20 moving capsules: engine vs raw raylib; the menu and each level, whole and without the UI";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("render bench"))
        {
            return;
        }

        try
        {
            Measure(report);
            HighGraphicsFrameTimes.Measure(report);
            LevelFrameTimes.Measure(report);
            LevelQualityComparison.Measure(report);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Measure(BenchReport report)
    {
        var layout = RenderBenchLayout.Create();
        var world = CreateWorld(layout);
        using var engine = new FrameRenderer(world, _ => { });
        world.RenderStep = engine.Draw;
        world.Tick(FrameTime);
        using var raw = new RawScene(layout, world.FindOne<StaticBatch>()!.Parts);
        var (engineMedian, rawMedian) = InterleavedFrameMedians(() => world.Tick(FrameTime), raw.Frame);
        report.Figure("render engine frame", engineMedian, "ms");
        report.Figure("render raw raylib frame", rawMedian, "ms");
        report.Figure("render engine draw calls", engine.DrawCalls, "calls");
        report.Figure("render engine allocated per frame", AllocatedPerFrame(() => world.Tick(FrameTime)), "bytes");
        report.Ratio("render engine/raw frame", engineMedian / rawMedian);
    }

    /// <summary>Median milliseconds of one frame of each, the two taking turns round by round after a warm-up of each.</summary>
    internal static (double First, double Second) InterleavedFrameMedians(Action first, Action second)
    {
        var firstTimes = new List<double>();
        var secondTimes = new List<double>();
        Time(first, WarmupFrames, null);
        Time(second, WarmupFrames, null);
        for (var round = 0; round < Rounds; round++)
        {
            Time(first, FramesPerRound, firstTimes);
            Time(second, FramesPerRound, secondTimes);
        }

        return (Median(firstTimes), Median(secondTimes));
    }

    private static void Time(Action frame, int count, List<double>? into)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    internal static double AllocatedPerFrame(Action frame)
    {
        const int Frames = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    internal static World CreateWorld(RenderBenchLayout layout)
    {
        var world = new World();
        world.Scenes.Table.Add("RenderBench", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = layout.CameraPosition;
            camera.Transform.Rotation = layout.CameraRotation;
            camera.AddComponent<Engine.Rendering.Camera>();
            var street = scene.CreateObject("Street");
            street.AddComponent<StaticBatch>();
            foreach (var box in layout.Boxes)
            {
                var obj = scene.CreateObject("Box", street);
                obj.Transform.Position = box.Position;
                obj.Transform.LocalScale = box.Size;
                var renderer = obj.AddComponent<MeshRenderer>();
                renderer.Mesh = layout.UnitBox;
                renderer.Material = layout.Materials[box.MaterialIndex];
                renderer.IsStatic = true;
            }

            for (var i = 0; i < layout.WalkerCount; i++)
            {
                var walker = scene.CreateObject($"Walker{i}");
                var renderer = walker.AddComponent<MeshRenderer>();
                renderer.Mesh = layout.Capsule;
                renderer.Material = layout.WalkerMaterial;
                walker.AddComponent<Walker>().Index = i;
            }
        });
        world.Start();
        return world;
    }

    private sealed class Walker : Behaviour
    {
        public int Index { get; set; }

        protected override void OnUpdate() => Transform.Position = RenderBenchLayout.WalkerPosition(Index, Time.Time);
    }

    // The same picture without the engine: the batch's merged meshes drawn as they are, the walkers'
    // matrices computed inline, no world, no scene walk.
    private sealed class RawScene : IDisposable
    {
        private readonly RenderBenchLayout layout;
        private readonly LitShader shader = new();
        private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Color Color)> batches = [];
        private readonly Raylib_cs.Mesh capsule;
        private readonly Raylib_cs.Color walkerColor;
        private readonly GpuMeshCache uploads = new();
        private double time;

        public RawScene(RenderBenchLayout layout, IReadOnlyList<BatchPart> mergedParts)
        {
            this.layout = layout;
            foreach (var part in mergedParts)
            {
                batches.Add((uploads.Get(part.Mesh), part.Material.Color.ToRaylib()));
            }

            capsule = uploads.Get(layout.Capsule);
            walkerColor = layout.WalkerMaterial.Color.ToRaylib();
        }

        public void Frame()
        {
            time += FrameTime;
            var environment = LightingEnvironment.Default;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(environment.SkyHorizon.ToRaylib());
            var skyBottom = ViewMatrices.HorizonRow(Vector3.Transform(Vector3.UnitZ, layout.CameraRotation), 60f, Raylib.GetScreenHeight());
            if (skyBottom > 0)
            {
                Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), skyBottom, environment.SkyTop.ToRaylib(), environment.SkyHorizon.ToRaylib());
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(ViewMatrices.Perspective(60f, Raylib.GetScreenWidth() / (float)Raylib.GetScreenHeight(), 0.1f, 500f)));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(ViewMatrices.View(layout.CameraPosition, layout.CameraRotation)));
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            shader.SetLighting(BenchLighting.Seen(layout.CameraPosition));
            foreach (var (mesh, color) in batches)
            {
                shader.Draw(mesh, color, Vector3.Zero, Matrix4x4.Identity);
            }

            for (var i = 0; i < layout.WalkerCount; i++)
            {
                var model = Matrix4x4.CreateTranslation(RenderBenchLayout.WalkerPosition(i, time));
                shader.Draw(capsule, walkerColor, Vector3.Zero, ViewMatrices.ToRaylib(model));
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            uploads.Dispose();
            shader.Dispose();
        }
    }
}
