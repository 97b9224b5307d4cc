// The hitch of starting a level, in the real window frame: each level is entered the player's way
// (the "Loading" screen, the story, then play), every frame timed from the first Loading frame to
// 60 frames into play, and the longest of them set against the median steady frame of the same
// level, measured in the same run. The frames where loading work can land are given apart: the
// longest Loading frame, the story's first frame and the first play frame. Each level is entered
// in three rounds and each figure is the median of its rounds; as a yardstick for a busy machine,
// the longest of as many steady frames is given too, and every figure is given again in the main
// thread's CPU time, which a machine shared with other work disturbs far less. The first level
// entered in the process is reported on its own line and not counted, so the runtime's first
// compile of the code does not pass for a cost of every level.
// Needs a display; under CI run it through xvfb-run.
using System.Diagnostics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class LoadingSuite : IBenchSuite
{
    private const float FrameTime = GameScreens.FrameTime;
    private const int Rounds = 3;
    private const int StoryFrames = 60;
    private const int PlayFrames = 60;
    private const int SettleFrames = 30;
    private const int MaxFramesToReachPlay = 900;
    private const int Wall = 0;
    private const int Cpu = 1;

    public string Name => "loading";

    public string Description => "per level: the longest frame from the Loading screen to 60 frames into play against the level's steady frame";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("loading bench"))
        {
            report.Require(false, "the loading bench needs a display (run it under xvfb-run)");
            return;
        }

        try
        {
            using var game = WindowedGame.Start("loading");
            var world = game.World;
            var frame = game.Frame;
            frame.Run(FrameTime);
            var first = EnterLevel(world, frame, 1);
            report.Figure("loading first level of the process longest frame", first.Times[Wall].Max(), "ms");
            var rounds = new Entry[LevelContent.Levels.Count, Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                for (var level = 1; level <= LevelContent.Levels.Count; level++)
                {
                    var entry = EnterLevel(world, frame, level);
                    SteadyFrames(frame, entry);
                    rounds[level - 1, round] = entry;
                }
            }

            Report(report, rounds, Wall, string.Empty);
            if (ThreadCpuClock.IsAvailable)
            {
                Report(report, rounds, Cpu, " (main thread CPU)");
            }

        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Report(BenchReport report, Entry[,] rounds, int clock, string suffix)
    {
        var worst = new LargestFigures("loading worst level");
        for (var level = 1; level <= LevelContent.Levels.Count; level++)
        {
            double Median(Func<Entry, double> figure) =>
                Stopwatches.Median(Enumerable.Range(0, Rounds).Select(round => figure(rounds[level - 1, round])).ToArray());

            var steady = Median(e => e.SteadyMedian[clock]);
            var longest = Median(e => e.Times[clock].Max());
            var firstStory = Median(e => e.Times[clock][e.FirstStory]);
            report.Figure($"loading level {level} steady frame{suffix}", steady, "ms");
            report.Figure($"loading level {level} longest frame, Loading screen to 60 frames into play{suffix}", longest, "ms");
            report.Ratio($"loading level {level} longest/steady frame{suffix}", longest / steady);
            report.Ratio($"loading level {level} longest Loading frame/steady frame{suffix}", Median(e => e.Times[clock].Take(e.FirstStory).Max()) / steady);
            report.Ratio($"loading level {level} first story frame/steady frame{suffix}", firstStory / steady);
            report.Ratio($"loading level {level} first play frame/steady frame{suffix}", Median(e => e.Times[clock][e.FirstPlay]) / steady);
            report.Ratio($"loading level {level} longest of as many steady frames/steady frame{suffix}", Median(e => e.SteadyLongest[clock]) / steady);
            worst.Offer($"longest/steady frame{suffix}", $"level {level}", longest / steady);
            worst.Offer($"first story frame/steady frame{suffix}", $"level {level}", firstStory / steady);
        }

        worst.Report(report);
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
        while (entry.Times[Wall].Count < MaxFramesToReachPlay && playFrames < PlayFrames)
        {
            var inLevel = world.Scenes.ActiveScene.Name == SceneNames.MainGame;
            var (wall, cpu) = Timed(frame);
            var index = entry.Add(wall, cpu);
            if (world.FindOne<LevelManager>() is { ActiveTimer: true })
            {
                if (++playFrames == 1)
                {
                    entry.FirstPlay = index;
                }
            }
            else if (inLevel && ++storyFrames == 1)
            {
                entry.FirstStory = index;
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

        var count = entry.Times[Wall].Count;
        var times = new[] { new double[count], new double[count] };
        for (var i = 0; i < count; i++)
        {
            (times[Wall][i], times[Cpu][i]) = Timed(frame);
        }

        foreach (var clock in new[] { Wall, Cpu })
        {
            // The median sorts the times, so the last is the longest.
            entry.SteadyMedian[clock] = Stopwatches.Median(times[clock]);
            entry.SteadyLongest[clock] = times[clock][^1];
        }
    }

    private static (double Wall, double Cpu) Timed(WindowFrame frame)
    {
        var cpu = ThreadCpuClock.Milliseconds();
        var start = Stopwatch.GetTimestamp();
        frame.Run(FrameTime);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadCpuClock.Milliseconds() - cpu);
    }

    private sealed class Entry
    {
        /// <summary>Every frame's time in milliseconds, by the wall clock and in the main thread's CPU.</summary>
        public List<double>[] Times { get; } = [[], []];

        public int FirstStory { get; set; }

        public int FirstPlay { get; set; }

        public double[] SteadyMedian { get; } = new double[2];

        public double[] SteadyLongest { get; } = new double[2];

        public int Add(double wall, double cpu)
        {
            Times[Wall].Add(wall);
            Times[Cpu].Add(cpu);
            return Times[Wall].Count - 1;
        }
    }
}
