// Each level's real frame against a raw raylib redraw of what it drew, at both graphics settings.
// One game session; each level reached as a player reaches it, its story dismissed, the player
// standing. Per setting the game draws through two renderers, one with the UI and one without, so
// no frame pays for switching the UI on or off. In interleaved rounds of a few frames each: the
// game's whole frame (3D + UI), its 3D frame and the raw redraw (see RawSceneRedraw) of what the
// 3D renderer recorded in an untimed frame just before, low and high. Ratios are taken round by
// round and their median reported, with the median frame times; then the largest of each figure
// across the levels, with the level it came from. Before the rounds the game's 3D picture and the
// raw redraw's are saved and compared, so a pass the redraw lacks shows (and fails the run)
// instead of flattering the ratios.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Levels;

namespace FamilyErrands.Bench.Suites;

internal static class LevelRenderComparison
{
    private const int SettleFrames = 60;

    // The JIT compiles a method fully only once it has run a while and no new code has started
    // for a moment, so the first level would be timed partly on code still being compiled (its
    // render list gathered at three times the cost of the later levels'). There the rounds are
    // first run this many times untimed, raw redraw included, and their times dropped.
    private const int WarmUpRounds = 32;

    private const int Rounds = 32;

    // The shadow map's cadence, so each timed stretch holds as many shadow passes.
    private const int FramesPerRound = SunShadowMap.RedrawEveryFrames;

    private const int AllocationFrames = 60;

    // The most of the picture the raw redraw may draw otherwise than the game.
    private const double MostUnlikePixels = 0.001;

    public static void Measure(BenchReport report)
    {
        using var fresh = FreshSession.Open("render-level");
        var world = fresh.World;
        using var meshes = new RawMeshUploads();
        using var low = new Setting("low", world, GraphicsQuality.Low, meshes, fresh.DataDirectory);
        using var high = new Setting("high", world, GraphicsQuality.High, meshes, fresh.DataDirectory);
        world.RenderStep = low.Whole.Draw;
        fresh.Session.Start();
        world.Tick(GameScreens.FrameTime);
        var largest = new LargestFigures("render largest");
        for (var level = 1; level <= LevelContent.Levels.Count; level++)
        {
            ReachLevel(world, level, low, high);
            var play = new LevelInPlay(world);
            if (level == 1)
            {
                RunRounds(low, high, WarmUpRounds);
            }

            low.CompareWithRaw();
            high.CompareWithRaw();
            RunRounds(low, high, Rounds);

            report.Require(play.Holds, $"level {level} is still being played when its frames have been timed (it was {play.Outcome})");

            var name = $"render level {level}";
            low.Report(report, name, level, largest);
            high.Report(report, name, level, largest);
            var highToLow = MedianRatio(high.Rounds.Zip(low.Rounds, (h, l) => h.Whole / l.Whole));
            report.Ratio($"{name} high/low frame", highToLow);
            largest.Offer("high/low frame", level, highToLow);
        }

        largest.Report(report);
    }

    // Each round records what the 3D renderer draws for the raw redraw, then times both settings.
    private static void RunRounds(Setting low, Setting high, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            low.Record();
            high.Record();
            low.TimeRound();
            high.TimeRound();
        }
    }

    // Every renderer draws while the level settles, so each has uploaded its meshes before timing.
    private static void ReachLevel(World world, int level, Setting low, Setting high)
    {
        world.RenderStep = low.Whole.Draw;
        GameScreens.OpenStory(world, level, () => GameScreens.Frame(world));
        world.Ui.ClickByName("FinishButton");
        FrameRenderer[] renderers = [low.Whole, low.SceneOnly, high.Whole, high.SceneOnly];
        for (var i = 0; i < SettleFrames; i++)
        {
            world.RenderStep = renderers[i % renderers.Length].Draw;
            GameScreens.Frame(world);
        }
    }

    /// <summary>Times a stretch of frames, adding each frame's milliseconds to <paramref name="into"/>; returns the stretch's.</summary>
    private static double Time(Action frame, List<double> into)
    {
        var stretch = 0.0;
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            into.Add(milliseconds);
            stretch += milliseconds;
        }

        return stretch;
    }

    // A ratio taken round by round, between stretches timed moments apart, then the median: a
    // machine busy with other work weighs on both sides of each ratio alike.
    private static double MedianRatio(IEnumerable<double> ratios) => Stopwatches.Median(ratios.ToArray());

    // One graphics setting: the game's renderers for it, what the one without UI last drew, the raw
    // redraw of that, and the frame times of the three.
    private sealed class Setting : IDisposable
    {
        // A high frame records the shadow pass only every so many frames.
        private const int MaxRecordingFrames = 2 * SunShadowMap.RedrawEveryFrames;

        private readonly string name;
        private readonly World world;
        private readonly GraphicsQuality quality;
        private readonly DrawnScene drawn = new();
        private readonly RawSceneRedraw raw;
        private readonly Action wholeFrame;
        private readonly Action sceneFrame;
        private readonly List<double> whole = [];
        private readonly List<double> scene = [];
        private readonly List<double> redraw = [];
        private readonly List<(double Whole, double Scene, double Raw)> rounds = [];
        private readonly string pictures;
        private double unlikePixels;

        public Setting(string name, World world, GraphicsQuality quality, RawMeshUploads meshes, string pictures)
        {
            this.name = name;
            this.pictures = pictures;
            this.world = world;
            this.quality = quality;
            Whole = new FrameRenderer(world, _ => { }, quality);
            SceneOnly = new FrameRenderer(world, _ => { }, quality) { UiShown = false };
            raw = new RawSceneRedraw(quality, meshes);
            // Made once: a method group turned into the world's render step each frame would allocate.
            Action drawWhole = Whole.Draw;
            Action drawScene = SceneOnly.Draw;
            wholeFrame = () => Frame(drawWhole);
            sceneFrame = () => Frame(drawScene);
        }

        /// <summary>Draws the whole frame, as the player's window does.</summary>
        public FrameRenderer Whole { get; }

        /// <summary>Draws the 3D scene alone.</summary>
        public FrameRenderer SceneOnly { get; }

        /// <summary>Saves one game frame without its UI and the raw redraw of it, and compares the two pictures.</summary>
        public void CompareWithRaw()
        {
            whole.Clear();
            scene.Clear();
            redraw.Clear();
            rounds.Clear();
            Record(keepRecording: true);
            // This frame draws with the shadow map of the pass just recorded, as the raw redraw's second frame does.
            var game = Path.Combine(pictures, $"{name}-game.png");
            var redrawn = Path.Combine(pictures, $"{name}-raw.png");
            SceneOnly.CaptureNextFrame(game);
            sceneFrame();
            SceneOnly.Recording = null;
            raw.Load(drawn);
            raw.Frame();
            raw.FrameSavedTo(redrawn);
            unlikePixels = PictureDifference.UnlikeShare(game, redrawn);
        }

        /// <summary>Untimed frames of the 3D renderer recording what it draws, then the raw redraw takes that up.</summary>
        public void Record(bool keepRecording = false)
        {
            drawn.Reset();
            SceneOnly.Recording = drawn;
            for (var i = 0; i < MaxRecordingFrames && !(drawn.HasScene && (quality == GraphicsQuality.Low || drawn.ShadowPass is not null)); i++)
            {
                sceneFrame();
            }

            SceneOnly.Recording = keepRecording ? drawn : null;
            raw.Load(drawn);
        }

        /// <summary>Each round's whole, 3D and raw stretches, in milliseconds.</summary>
        public IReadOnlyList<(double Whole, double Scene, double Raw)> Rounds => rounds;

        public void TimeRound()
        {
            StartOnShadowPass(Whole, wholeFrame);
            var wholeStretch = Time(wholeFrame, whole);
            StartOnShadowPass(SceneOnly, sceneFrame);
            var sceneStretch = Time(sceneFrame, scene);
            rounds.Add((wholeStretch, sceneStretch, Time(raw.Frame, redraw)));
        }

        /// <summary>Prints this setting's figures for a level.</summary>
        public void Report(BenchReport report, string level, int levelNumber, LargestFigures largest)
        {
            var wholeMedian = Stopwatches.Median(whole);
            var sceneMedian = Stopwatches.Median(scene);
            var rawMedian = Stopwatches.Median(redraw);
            var allocated = Stopwatches.AllocatedBytesPerCall(wholeFrame, AllocationFrames);
            var prefix = $"{level} {name}";
            report.Figure($"{prefix} whole frame", wholeMedian, "ms");
            report.Figure($"{prefix} 3D frame (no UI)", sceneMedian, "ms");
            report.Figure($"{prefix} raw redraw", rawMedian, "ms");
            report.Figure($"{prefix} draw calls", Whole.DrawCalls, "calls");
            report.Figure($"{prefix} allocated per frame", allocated, "bytes");
            report.Ratio($"{prefix} raw redraw pixels unlike the game's", unlikePixels);
            report.Require(unlikePixels <= MostUnlikePixels, $"the raw redraw of {prefix} draws the game's picture ({unlikePixels:P2} of its pixels differ)");
            var sceneToRaw = MedianRatio(rounds.Select(r => r.Scene / r.Raw));
            var wholeToRaw = MedianRatio(rounds.Select(r => r.Whole / r.Raw));
            var uiShare = MedianRatio(rounds.Select(r => (r.Whole - r.Scene) / r.Whole));
            report.Ratio($"{prefix} 3D/raw frame", sceneToRaw);
            report.Ratio($"{prefix} whole/raw frame", wholeToRaw);
            report.Ratio($"{prefix} UI share of the frame", uiShare);
            largest.Offer($"{name} 3D/raw frame", levelNumber, sceneToRaw);
            largest.Offer($"{name} whole/raw frame", levelNumber, wholeToRaw);
            largest.Offer($"{name} UI share of the frame", levelNumber, uiShare);
            largest.Offer($"{name} allocated per frame", levelNumber, allocated, "bytes");
        }

        public void Dispose()
        {
            raw.Dispose();
            SceneOnly.Dispose();
            Whole.Dispose();
        }

        // The GL may finish drawing a shadow map only when a later frame reads it, so every timed
        // stretch starts on a frame that redraws the map and ends on one that does not: each
        // stretch pays for its own shadow pass and none for another's. The raw redraw starts its
        // cadence on a pass; the game's renderer is stepped, untimed, until its next frame has one.
        private void StartOnShadowPass(FrameRenderer renderer, Action frame)
        {
            if (quality == GraphicsQuality.Low)
            {
                return;
            }

            drawn.Reset();
            renderer.Recording = drawn;
            for (var i = 0; i < MaxRecordingFrames && drawn.ShadowPass is null; i++)
            {
                frame();
            }

            renderer.Recording = null;
            for (var i = 1; i < SunShadowMap.RedrawEveryFrames; i++)
            {
                frame();
            }
        }

        // The whole frame, as the player's window draws it.
        private void Frame(Action draw)
        {
            world.RenderStep = draw;
            GameScreens.Frame(world);
        }
    }
}
