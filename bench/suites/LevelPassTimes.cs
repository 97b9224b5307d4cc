// The part of each level's frame that does not grow with the window's pixels, pass by pass: the
// bot plays to the busiest stop of its route (see RouteScout) and the world is frozen there; then
// at the bench window's size and at a small window of the same shape, low and high take turns,
// each a cycle of frames with every pass timed apart (see PassStopwatch) and a cycle timed whole,
// without waits, as the player's window draws it. What a pass still costs in the small window is
// its fixed part.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal static class LevelPassTimes
{
    private const int SmallWidth = BenchWindow.Width / 4;
    private const int SmallHeight = BenchWindow.Height / 4;
    private const int MostFramesToResize = 60;
    private const int SettleFrames = 30;
    private const int Rounds = 12;

    public static void Measure(BenchReport report, IReadOnlyList<int> levels)
    {
        foreach (var level in levels)
        {
            var busiest = RouteScout.Play(level).Find(v => v.Name == RouteViewpointPicker.Busiest);
            report.Require(busiest.Name is not null, $"the bot's play of level {level} has a busiest point");
            if (busiest.Name is not null)
            {
                MeasureAt(report, level, busiest);
            }
        }
    }

    private static void MeasureAt(BenchReport report, int level, RouteViewpoint stop)
    {
        using var fresh = FreshSession.Open("render-passes");
        var world = fresh.World;
        using var low = new Setting("low", world, GraphicsQuality.Low);
        using var high = new Setting("high", world, GraphicsQuality.High);
        world.RenderStep = low.Renderer.Draw;
        fresh.Session.Start();
        world.Tick(GameScreens.FrameTime);
        var route = BotRoute.Enter(world, level);
        world.RenderStep = null;
        if (!route.PlayTo(stop.Frame))
        {
            report.Require(false, $"level {level} is still being played when the bot reaches its {stop.Name} (it was {route.Play.Outcome})");
            return;
        }

        var at = $"render-passes level {level} {stop.Name}";
        using (route.Freeze())
        {
            foreach (var (width, height) in new[] { (BenchWindow.Width, BenchWindow.Height), (SmallWidth, SmallHeight) })
            {
                if (!Resize(world, width, height))
                {
                    report.Require(false, $"the bench window could be made {width}x{height} (it is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()})");
                    break;
                }

                low.Settle();
                high.Settle();
                for (var round = 0; round < Rounds; round++)
                {
                    low.Round();
                    high.Round();
                }

                low.Report(report, $"{at} {width}x{height}");
                high.Report(report, $"{at} {width}x{height}");
            }

            report.Figure($"{at} frame of play", stop.Frame, "frames");
            Resize(world, BenchWindow.Width, BenchWindow.Height);
        }

        world.RenderStep = null;
    }

    // The window takes a new size as its events are read, a frame or two after it is asked.
    private static bool Resize(World world, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        world.RenderStep = Raylib.PollInputEvents;
        for (var i = 0; i < MostFramesToResize && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            GameScreens.Frame(world);
        }

        world.RenderStep = null;
        return Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;
    }

    private static string NameOf(FramePass pass) => pass switch
    {
        FramePass.Collect => "render list and begin",
        FramePass.ClearAndSky => "clear and sky",
        FramePass.Opaque => "opaque 3D",
        FramePass.BlobShadows => "blob shadows",
        FramePass.SeeThrough => "see-through 3D",
        FramePass.EdgeSmoothing => "edge smoothing",
        FramePass.Ui => "UI",
        FramePass.SunShadowMap => "sun shadow map",
        FramePass.Swap => "swap",
        _ => pass.ToString(),
    };

    // One graphics setting: the game's whole frame, drawn with its passes timed apart or timed whole.
    private sealed class Setting : IDisposable
    {
        private readonly string name;
        private readonly World world;
        private readonly PassStopwatch passes = new();
        private readonly List<double> whole = [];
        private readonly Action drawWithMarks;
        private readonly Action draw;

        public Setting(string name, World world, GraphicsQuality quality)
        {
            this.name = name;
            this.world = world;
            Renderer = new FrameRenderer(world, _ => { }, quality);
            draw = Renderer.Draw;
            drawWithMarks = () =>
            {
                passes.BeginFrame();
                Renderer.Draw();
                passes.EndFrame();
            };
        }

        public FrameRenderer Renderer { get; }

        /// <summary>Draws a while at the window's new size, forgetting what was timed at the last.</summary>
        public void Settle()
        {
            world.RenderStep = draw;
            GameScreens.Frames(world, SettleFrames);
            passes.Clear();
            whole.Clear();
        }

        /// <summary>A cycle with the passes timed apart, then one timed whole.</summary>
        public void Round()
        {
            Renderer.PassMarks = passes;
            world.RenderStep = drawWithMarks;
            GameScreens.Frames(world, SunShadowMap.RedrawEveryFrames);
            Renderer.PassMarks = null;
            world.RenderStep = draw;
            var start = Stopwatch.GetTimestamp();
            GameScreens.Frames(world, SunShadowMap.RedrawEveryFrames);
            whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / SunShadowMap.RedrawEveryFrames);
        }

        public void Report(BenchReport report, string at)
        {
            var prefix = $"{at} {name}";
            var sum = 0.0;
            foreach (var pass in PassStopwatch.Passes)
            {
                var milliseconds = passes.MillisecondsPerFrame(pass);
                sum += milliseconds;
                report.Figure($"{prefix} {NameOf(pass)}", milliseconds, "ms");
            }

            report.Figure($"{prefix} passes timed apart, summed", sum, "ms");
            report.Figure($"{prefix} whole frame", Stopwatches.Median(whole), "ms");
        }

        public void Dispose() => Renderer.Dispose();
    }
}
