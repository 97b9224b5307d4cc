// Each level's real frame against a raw raylib redraw of what it drew, at both graphics settings.
// One game session; each level reached as a player reaches it, its story dismissed, the player
// standing. In interleaved rounds, for low and then high: the game's whole frame (3D + UI), its 3D
// frame (UI off, the renderer recording what it draws) and the raw redraw of that recording (see
// RawSceneRedraw), each after an untimed frame that pays for the switch. Medians per level, and
// the largest of each figure across the levels with the level it came from. Before the rounds the
// game's 3D picture and the raw redraw's are saved and compared, so a pass the redraw lacks shows
// (and fails the run) instead of flattering the ratios.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Bench.Suites;

internal static class LevelRenderComparison
{
    private const int SettleFrames = 60;
    private const int Rounds = 16;

    // Even, so the shadow map is redrawn as often in every timed stretch.
    private const int FramesPerRound = 4;

    private const int AllocationFrames = 60;

    // The most of the picture the raw redraw may draw otherwise than the game.
    private const double MostUnlikePixels = 0.001;

    public static void Measure(BenchReport report)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("render-level-bench-").FullName;
        try
        {
            using var session = GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
            var world = session.World;
            using var meshes = new RawMeshUploads();
            using var low = new Setting("low", world, GraphicsQuality.Low, meshes, dataDirectory);
            using var high = new Setting("high", world, GraphicsQuality.High, meshes, dataDirectory);
            world.RenderStep = low.Renderer.Draw;
            session.Start();
            world.Tick(GameScreens.FrameTime);
            var largest = new LargestFigures();
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                ReachLevel(world, level, low, high);
                low.Clear();
                high.Clear();
                low.CompareWithRaw();
                high.CompareWithRaw();
                for (var round = 0; round < Rounds; round++)
                {
                    low.TimeRound();
                    high.TimeRound();
                }

                var name = $"render level {level}";
                var lowWhole = low.Report(report, name, level, largest);
                var highWhole = high.Report(report, name, level, largest);
                report.Ratio($"{name} high/low frame", highWhole / lowWhole);
                largest.Offer("high/low frame", level, highWhole / lowWhole);
            }

            largest.Report(report);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    // Both renderers draw while the level settles, so each has uploaded its meshes before timing.
    private static void ReachLevel(World world, int level, Setting low, Setting high)
    {
        world.RenderStep = low.Renderer.Draw;
        GameScreens.OpenStory(world, level, () => GameScreens.Frame(world));
        world.Ui.ClickByName("FinishButton");
        for (var i = 0; i < SettleFrames; i++)
        {
            world.RenderStep = i % 2 == 0 ? low.Renderer.Draw : high.Renderer.Draw;
            GameScreens.Frame(world);
        }
    }

    private static void Time(Action frame, List<double> into)
    {
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    // One graphics setting: the game's renderer for it, what it last drew, the raw redraw of that,
    // and the frame times of the three.
    private sealed class Setting : IDisposable
    {
        // A high frame records the shadow pass only every other frame.
        private const int MaxRecordingFrames = 2 * SunShadowMap.RedrawEveryFrames;

        private readonly string name;
        private readonly World world;
        private readonly GraphicsQuality quality;
        private readonly DrawnScene drawn = new();
        private readonly RawSceneRedraw raw;
        private readonly Action gameFrame;
        private readonly List<double> whole = [];
        private readonly List<double> scene = [];
        private readonly List<double> redraw = [];
        private readonly string pictures;
        private double unlikePixels;

        public Setting(string name, World world, GraphicsQuality quality, RawMeshUploads meshes, string pictures)
        {
            this.name = name;
            this.pictures = pictures;
            this.world = world;
            this.quality = quality;
            Renderer = new FrameRenderer(world, _ => { }, quality);
            raw = new RawSceneRedraw(quality, meshes);
            gameFrame = () => GameScreens.Frame(world);
        }

        public FrameRenderer Renderer { get; }

        public void Clear()
        {
            whole.Clear();
            scene.Clear();
            redraw.Clear();
        }

        /// <summary>Saves one game frame without its UI and the raw redraw of it, and compares the two pictures.</summary>
        public void CompareWithRaw()
        {
            world.RenderStep = Renderer.Draw;
            Renderer.UiShown = false;
            Record(keepRecording: true);
            // This frame draws with the shadow map of the pass just recorded, as the raw redraw's second frame does.
            var game = Path.Combine(pictures, $"{name}-game.png");
            var redrawn = Path.Combine(pictures, $"{name}-raw.png");
            Renderer.CaptureNextFrame(game);
            gameFrame();
            Renderer.Recording = null;
            Renderer.UiShown = true;
            raw.Load(drawn);
            raw.Frame();
            raw.FrameSavedTo(redrawn);
            unlikePixels = PictureDifference.UnlikeShare(game, redrawn);
        }

        public void TimeRound()
        {
            world.RenderStep = Renderer.Draw;
            Renderer.UiShown = true;
            gameFrame();
            Time(gameFrame, whole);
            Renderer.UiShown = false;
            Record();
            Time(gameFrame, scene);
            Renderer.UiShown = true;
            raw.Load(drawn);
            raw.Frame();
            Time(raw.Frame, redraw);
        }

        /// <summary>Prints this setting's figures for a level; returns the whole frame's median.</summary>
        public double Report(BenchReport report, string level, int levelNumber, LargestFigures largest)
        {
            var wholeMedian = Stopwatches.Median(whole);
            var sceneMedian = Stopwatches.Median(scene);
            var rawMedian = Stopwatches.Median(redraw);
            var allocated = AllocatedPerFrame();
            var prefix = $"{level} {name}";
            report.Figure($"{prefix} whole frame", wholeMedian, "ms");
            report.Figure($"{prefix} 3D frame (no UI)", sceneMedian, "ms");
            report.Figure($"{prefix} raw redraw", rawMedian, "ms");
            report.Figure($"{prefix} draw calls", Renderer.DrawCalls, "calls");
            report.Figure($"{prefix} allocated per frame", allocated, "bytes");
            report.Ratio($"{prefix} raw redraw pixels unlike the game's", unlikePixels);
            report.Require(unlikePixels <= MostUnlikePixels, $"the raw redraw of {prefix} draws the game's picture ({unlikePixels:P2} of its pixels differ)");
            report.Ratio($"{prefix} 3D/raw frame", sceneMedian / rawMedian);
            report.Ratio($"{prefix} whole/raw frame", wholeMedian / rawMedian);
            report.Ratio($"{prefix} UI share of the frame", (wholeMedian - sceneMedian) / wholeMedian);
            largest.Offer($"{name} 3D/raw frame", levelNumber, sceneMedian / rawMedian);
            largest.Offer($"{name} whole/raw frame", levelNumber, wholeMedian / rawMedian);
            largest.Offer($"{name} UI share of the frame", levelNumber, (wholeMedian - sceneMedian) / wholeMedian);
            largest.Offer($"{name} allocated per frame", levelNumber, allocated, "bytes");
            return wholeMedian;
        }

        public void Dispose()
        {
            raw.Dispose();
            Renderer.Dispose();
        }

        // Frames with the renderer recording until it has drawn a scene and, at high graphics, a shadow pass.
        private void Record(bool keepRecording = false)
        {
            drawn.Reset();
            Renderer.Recording = drawn;
            for (var i = 0; i < MaxRecordingFrames && !(drawn.HasScene && (quality == GraphicsQuality.Low || drawn.ShadowPass is not null)); i++)
            {
                gameFrame();
            }

            Renderer.Recording = keepRecording ? drawn : null;
        }

        // The whole frame, as the player's window draws it.
        private double AllocatedPerFrame()
        {
            world.RenderStep = Renderer.Draw;
            GameScreens.Frame(world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < AllocationFrames; i++)
            {
                GameScreens.Frame(world);
            }

            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
        }
    }
}
