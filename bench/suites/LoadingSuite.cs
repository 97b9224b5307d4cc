// The hitch of starting a level, in the real window frame: each level is entered the player's way
// (the "Loading" screen, the story, then play), every frame timed from the first Loading frame to
// 60 frames into play, and the longest of them set against the median steady frame of the same
// level, measured in the same run. The frames where loading work can land are given apart: the
// longest Loading frame, the story's first frame and the first play frame. Each level is entered
// in three rounds and each figure is the median of its rounds; as a yardstick for a busy machine,
// the longest of as many steady frames is given too. The first level entered in the process is
// reported on its own line and not counted, so the runtime's first compile of the code does not
// pass for a cost of every level. Needs a display; under CI run it through xvfb-run.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class LoadingSuite : IBenchSuite
{
    private const float FrameTime = 1f / 60f;
    private const int Rounds = 3;
    private const int StoryFrames = 60;
    private const int PlayFrames = 60;
    private const int SettleFrames = 30;
    private const int MaxFramesToReachPlay = 900;

    public string Name => "loading";

    public string Description => "per level: the longest frame from the Loading screen to 60 frames into play against the level's steady frame";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("loading bench"))
        {
            report.Require(false, "the loading bench needs a display (run it under xvfb-run)");
            return;
        }

        var dataDirectory = Directory.CreateTempSubdirectory("loading-bench-").FullName;
        try
        {
            using var session = GameSession.Open(new LaunchOptions { DataDirectory = dataDirectory });
            var world = session.World;
            using var renderer = new FrameRenderer(world, _ => { });
            using var audio = AudioOutput.Open(_ => { });
            var frame = new WindowFrame(world, renderer, audio, new ScriptPlayer(world, [], renderer.CaptureNextFrame));
            session.Start();
            world.RenderStep = renderer.Draw;
            frame.Run(FrameTime);
            var first = EnterLevel(world, frame, 1);
            report.Figure("loading first level of the process longest frame", first.Longest, "ms");
            var rounds = new Entry[ProgressKeys.LevelCount, Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                for (var level = 1; level <= ProgressKeys.LevelCount; level++)
                {
                    var entry = EnterLevel(world, frame, level);
                    SteadyFrames(frame, entry);
                    rounds[level - 1, round] = entry;
                }
            }

            Report(report, rounds);
            world.RenderStep = null;
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static void Report(BenchReport report, Entry[,] rounds)
    {
        var worst = (Level: 0, Ratio: 0.0);
        var worstFirstStory = (Level: 0, Ratio: 0.0);
        for (var level = 1; level <= ProgressKeys.LevelCount; level++)
        {
            double Median(Func<Entry, double> figure)
            {
                var values = Enumerable.Range(0, Rounds).Select(round => figure(rounds[level - 1, round])).Order().ToArray();
                return values[values.Length / 2];
            }

            var steady = Median(e => e.SteadyMedian);
            var longest = Median(e => e.Longest);
            var firstStory = Median(e => e.FirstStory);
            report.Figure($"loading level {level} steady frame", steady, "ms");
            report.Figure($"loading level {level} longest frame, Loading screen to 60 frames into play", longest, "ms");
            report.Ratio($"loading level {level} longest/steady frame", longest / steady);
            report.Ratio($"loading level {level} longest Loading frame/steady frame", Median(e => e.LongestLoading) / steady);
            report.Ratio($"loading level {level} first story frame/steady frame", firstStory / steady);
            report.Ratio($"loading level {level} first play frame/steady frame", Median(e => e.FirstPlay) / steady);
            report.Ratio($"loading level {level} longest of as many steady frames/steady frame", Median(e => e.SteadyLongest) / steady);
            worst = longest / steady > worst.Ratio ? (level, longest / steady) : worst;
            worstFirstStory = firstStory / steady > worstFirstStory.Ratio ? (level, firstStory / steady) : worstFirstStory;
        }

        report.Ratio($"loading worst level longest/steady frame (level {worst.Level})", worst.Ratio);
        report.Ratio($"loading worst level first story frame/steady frame (level {worstFirstStory.Level})", worstFirstStory.Ratio);
    }

    // From the jump the level-select screen makes to 60 frames after the countdown starts; the
    // story is read for a second and then dismissed. The frame the jump is asked in belongs to the
    // screen before and is not counted.
    private static Entry EnterLevel(World world, WindowFrame frame, int level)
    {
        FamilyErrandsGame.JumpToLevel(world, level);
        frame.Run(FrameTime);
        var entry = new Entry();
        var storyFrames = 0;
        var playFrames = 0;
        while (entry.Frames < MaxFramesToReachPlay && playFrames < PlayFrames)
        {
            var inLevel = world.Scenes.ActiveScene.Name == SceneNames.MainGame;
            var start = Stopwatch.GetTimestamp();
            frame.Run(FrameTime);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            entry.Add(milliseconds);
            if (world.FindOne<LevelManager>() is { ActiveTimer: true })
            {
                if (++playFrames == 1)
                {
                    entry.FirstPlay = milliseconds;
                }
            }
            else if (!inLevel)
            {
                entry.LongestLoading = Math.Max(entry.LongestLoading, milliseconds);
            }
            else if (++storyFrames == 1)
            {
                entry.FirstStory = milliseconds;
            }
            else if (storyFrames == StoryFrames)
            {
                world.Ui.ClickByName("FinishButton");
            }
        }

        return entry;
    }

    private static void SteadyFrames(WindowFrame frame, Entry entry)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            frame.Run(FrameTime);
        }

        var times = new double[entry.Frames];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame.Run(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        entry.SteadyMedian = times[times.Length / 2];
        entry.SteadyLongest = times[^1];
    }

    private sealed class Entry
    {
        public int Frames { get; private set; }

        public double Longest { get; private set; }

        public double LongestLoading { get; set; }

        public double FirstStory { get; set; }

        public double FirstPlay { get; set; }

        public double SteadyMedian { get; set; }

        public double SteadyLongest { get; set; }

        public void Add(double milliseconds)
        {
            Frames++;
            Longest = Math.Max(Longest, milliseconds);
        }
    }
}
