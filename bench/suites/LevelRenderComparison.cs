// Each level's real frame against a raw raylib redraw of what it drew, at both graphics settings,
// at several places along the autoplay bot's own route: a first play on a fresh session finds them
// (see RouteScout), a second, on another fresh session with the same seed, plays to each in turn
// and freezes the world there (see BotRoute). Per setting the game draws through three renderers,
// one with the UI, one without and one without the UI that still leaves out the rows an opaque
// banner covers, so no frame pays for switching the UI on or off. In interleaved rounds of a few
// frames each: the game's whole frame (3D + UI), its 3D frame, its 3D frame behind the banner and
// the raw redraw (see RawSceneRedraw) of what the 3D renderer recorded in an untimed frame just
// before, low and high, and at high the whole frame without its edge smoothing, for the
// smoothing's own cost. Ratios are taken round by round and their median reported, with the
// median frame times; the UI's cost is the whole frame against the 3D behind the banner, so both
// leave the same rows out. Then the worst of each figure along the level's route, and across the
// levels, with the place it came from. At every stop the game's 3D picture and the raw redraw's
// are first saved and compared, so a pass the redraw lacks shows (and fails the run) instead of
// flattering the ratios.
using System.Diagnostics;
using System.Numerics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Bench.Suites;

internal static class LevelRenderComparison
{
    private const int SettleFrames = 60;

    // The JIT compiles a method fully only once it has run a while and no new code has started
    // for a moment, so the first level would be timed partly on code still being compiled (its
    // render list gathered at three times the cost of the later levels'). There the rounds are
    // first run this many times untimed, raw redraw included, and their times dropped.
    private const int WarmUpRounds = 32;

    // Fewer than at a single stop: every level is timed at four or five places along its route.
    private const int Rounds = 16;

    // The shadow map's cadence, so each timed stretch holds as many shadow passes.
    private const int FramesPerRound = SunShadowMap.RedrawEveryFrames;

    private const int AllocationFrames = 60;

    // The most of the picture the raw redraw may draw otherwise than the game.
    private const double MostUnlikePixels = 0.001;

    public static void Measure(BenchReport report, IReadOnlyList<int> levels)
    {
        var largest = new LargestFigures("render largest");
        foreach (var level in levels)
        {
            var viewpoints = RouteScout.Play(level);
            report.Require(viewpoints.Exists(v => v.Name == RouteViewpointPicker.Delivery), $"the bot reaches level {level}'s delivery point, so its route is sampled to the end");
            MeasureRoute(report, level, viewpoints, warmUp: level == levels[0], largest);
        }

        largest.Report(report);
    }

    private static void MeasureRoute(BenchReport report, int level, IReadOnlyList<RouteViewpoint> viewpoints, bool warmUp, LargestFigures largest)
    {
        using var fresh = FreshSession.Open("render-level");
        var world = fresh.World;
        using var meshes = new RawMeshUploads();
        using var low = new Setting("low", world, GraphicsQuality.Low, meshes, fresh.DataDirectory);
        using var high = new Setting("high", world, GraphicsQuality.High, meshes, fresh.DataDirectory);
        world.RenderStep = low.Whole.Draw;
        fresh.Session.Start();
        world.Tick(GameScreens.FrameTime);
        var route = BotRoute.Enter(world, level);
        var name = $"render level {level}";
        var worst = new LargestFigures($"{name} worst");
        foreach (var viewpoint in viewpoints)
        {
            // Walking on, nothing is drawn: only the stops are timed, and each settles its renderers first.
            world.RenderStep = null;
            if (!route.PlayTo(viewpoint.Frame))
            {
                report.Require(false, $"level {level} is still being played when the bot reaches its {viewpoint.Name} (it was {route.Play.Outcome})");
                break;
            }

            // The reports draw frames too (counting what they allocate), so they stay inside the freeze.
            using (route.Freeze())
            {
                Settle(world, low, high);
                if (warmUp)
                {
                    RunRounds(low, high, WarmUpRounds);
                    warmUp = false;
                }

                low.CompareWithRaw();
                high.CompareWithRaw();
                RunRounds(low, high, Rounds);
                report.Require(route.Play.Holds, $"level {level} is still being played when its frames at the {viewpoint.Name} have been timed (it was {route.Play.Outcome})");
                var at = $"{name} {viewpoint.Name}";
                report.Figure($"{at} frame of play", viewpoint.Frame, "frames");
                report.Figure($"{at} Mom from where the scouting play had her", Vector3.Distance(viewpoint.MomAt, route.MomAt), "m");
                var where = $"level {level} {viewpoint.Name}";
                Offer(low.Report(report, at), viewpoint.Name, where, worst, largest);
                Offer(high.Report(report, at), viewpoint.Name, where, worst, largest);
                var highToLow = MedianRatio(high.Rounds.Zip(low.Rounds, (h, l) => h.Whole / l.Whole));
                report.Ratio($"{at} high/low frame", highToLow);
                Offer([("high/low frame", highToLow, null)], viewpoint.Name, where, worst, largest);
            }
        }

        world.RenderStep = null;
        worst.Report(report);
    }

    private static void Offer(IEnumerable<(string Figure, double Value, string? Unit)> figures, string viewpoint, string where, LargestFigures worst, LargestFigures largest)
    {
        foreach (var (figure, value, unit) in figures)
        {
            worst.Offer(figure, viewpoint, value, unit);
            largest.Offer(figure, where, value, unit);
        }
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

    // Every renderer draws the frozen frame a while, so each has uploaded what shows from here before timing.
    private static void Settle(World world, Setting low, Setting high)
    {
        FrameRenderer[] renderers = [.. low.Renderers, .. high.Renderers];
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
    // redraw of that, and the frame times of the four.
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
        private readonly Action behindUiFrame;
        private readonly List<double> whole = [];
        private readonly List<double> scene = [];
        private readonly List<double> behindUi = [];
        private readonly List<double> redraw = [];
        private readonly List<(double Whole, double Scene, double BehindUi, double Raw)> rounds = [];
        private readonly FrameRenderer? unsmoothed;
        private readonly Action? unsmoothedFrame;
        private readonly List<double> unsmoothedTimes = [];
        private readonly List<double> smoothingCosts = [];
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
            SceneBehindUi = new FrameRenderer(world, _ => { }, quality) { UiShown = false, BannerRowsLeftOut = true };
            raw = new RawSceneRedraw(quality, meshes);
            // Made once: a method group turned into the world's render step each frame would allocate.
            Action drawWhole = Whole.Draw;
            Action drawScene = SceneOnly.Draw;
            Action drawBehindUi = SceneBehindUi.Draw;
            wholeFrame = () => Frame(drawWhole);
            sceneFrame = () => Frame(drawScene);
            behindUiFrame = () => Frame(drawBehindUi);
            if (quality == GraphicsQuality.High)
            {
                unsmoothed = new FrameRenderer(world, _ => { }, quality) { AntiAliased = false };
                Action drawUnsmoothed = unsmoothed.Draw;
                unsmoothedFrame = () => Frame(drawUnsmoothed);
            }
        }

        /// <summary>Draws the whole frame, as the player's window does.</summary>
        public FrameRenderer Whole { get; }

        /// <summary>Draws the 3D scene alone.</summary>
        public FrameRenderer SceneOnly { get; }

        /// <summary>Draws the 3D scene alone into the rows the whole frame's 3D fills: the whole frame without its UI.</summary>
        public FrameRenderer SceneBehindUi { get; }

        public IEnumerable<FrameRenderer> Renderers => unsmoothed is null ? [Whole, SceneOnly, SceneBehindUi] : [Whole, SceneOnly, SceneBehindUi, unsmoothed];

        /// <summary>Saves one game frame without its UI and the raw redraw of it, and compares the two pictures.</summary>
        public void CompareWithRaw()
        {
            whole.Clear();
            scene.Clear();
            behindUi.Clear();
            redraw.Clear();
            rounds.Clear();
            unsmoothedTimes.Clear();
            smoothingCosts.Clear();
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
        public IReadOnlyList<(double Whole, double Scene, double BehindUi, double Raw)> Rounds => rounds;

        public void TimeRound()
        {
            StartOnShadowPass(Whole, wholeFrame);
            var wholeStretch = Time(wholeFrame, whole);
            StartOnShadowPass(SceneOnly, sceneFrame);
            var sceneStretch = Time(sceneFrame, scene);
            StartOnShadowPass(SceneBehindUi, behindUiFrame);
            var behindUiStretch = Time(behindUiFrame, behindUi);
            rounds.Add((wholeStretch, sceneStretch, behindUiStretch, Time(raw.Frame, redraw)));
            if (unsmoothed is not null)
            {
                StartOnShadowPass(unsmoothed, unsmoothedFrame!);
                smoothingCosts.Add(wholeStretch / Time(unsmoothedFrame!, unsmoothedTimes));
            }
        }

        /// <summary>Prints this setting's figures at one stop, and gives those the worst are taken of.</summary>
        public (string Figure, double Value, string? Unit)[] Report(BenchReport report, string at)
        {
            var wholeMedian = Stopwatches.Median(whole);
            var behindUiMedian = Stopwatches.Median(behindUi);
            var allocated = Stopwatches.AllocatedBytesPerCall(wholeFrame, AllocationFrames);
            var prefix = $"{at} {name}";
            report.Figure($"{prefix} whole frame", wholeMedian, "ms");
            report.Figure($"{prefix} 3D frame (no UI)", Stopwatches.Median(scene), "ms");
            report.Figure($"{prefix} 3D frame behind the UI (the banner's rows left out)", behindUiMedian, "ms");
            report.Figure($"{prefix} raw redraw", Stopwatches.Median(redraw), "ms");
            report.Figure($"{prefix} UI's cost", wholeMedian - behindUiMedian, "ms");
            report.Figure($"{prefix} draw calls", Whole.DrawCalls, "calls");
            report.Figure($"{prefix} allocated per frame", allocated, "bytes");
            report.Ratio($"{prefix} raw redraw pixels unlike the game's", unlikePixels);
            report.Require(unlikePixels <= MostUnlikePixels, $"the raw redraw of {prefix} draws the game's picture ({unlikePixels:P2} of its pixels differ)");
            var sceneToRaw = MedianRatio(rounds.Select(r => r.Scene / r.Raw));
            var wholeToRaw = MedianRatio(rounds.Select(r => r.Whole / r.Raw));
            var uiCost = MedianRatio(rounds.Select(r => r.Whole / r.BehindUi));
            report.Ratio($"{prefix} 3D/raw frame", sceneToRaw);
            report.Ratio($"{prefix} whole/raw frame", wholeToRaw);
            report.Ratio($"{prefix} UI's cost, whole/3D behind the UI", uiCost);
            (string, double, string?)[] figures =
            [
                ($"{name} 3D/raw frame", sceneToRaw, null),
                ($"{name} whole/raw frame", wholeToRaw, null),
                ($"{name} UI's cost, whole/3D behind the UI", uiCost, null),
                ($"{name} allocated per frame", allocated, "bytes"),
            ];
            if (unsmoothed is null)
            {
                return figures;
            }

            var smoothingCost = MedianRatio(smoothingCosts);
            report.Figure($"{prefix} whole frame without edge smoothing", Stopwatches.Median(unsmoothedTimes), "ms");
            report.Ratio($"{prefix} edge smoothing's cost, whole/whole without it", smoothingCost);
            return [.. figures, ($"{name} edge smoothing's cost, whole/whole without it", smoothingCost, null)];
        }

        public void Dispose()
        {
            raw.Dispose();
            unsmoothed?.Dispose();
            SceneBehindUi.Dispose();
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
