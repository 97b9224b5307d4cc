// The hitch of starting a level, in the real window frame: each level is entered the player's way
// (the "Loading" screen, the story, then play), every frame timed from the first Loading frame to
// 60 frames into play, and the longest of them set against the median steady frame of the same
// level, measured in the same run; the longest from the story's first frame on is given apart. As a
// yardstick for a busy machine, the longest of as many steady frames is given too. The first level
// entered in the process is reported on its own line and then entered again for its figures, so
// the runtime's first compile of the code does not pass for a cost of every level.
// Needs a display; under CI run it through xvfb-run.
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
    private const int StoryFrames = 60;
    private const int PlayFrames = 60;
    private const int SettleFrames = 60;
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
            report.Figure($"loading first level of the process longest frame ({first.During})", first.Longest, "ms");
            var worst = (Level: 0, Ratio: 0.0);
            var worstFromStory = (Level: 0, Ratio: 0.0);
            for (var level = 1; level <= ProgressKeys.LevelCount; level++)
            {
                var entry = EnterLevel(world, frame, level);
                var steady = SteadyFrames(frame, entry.Frames);
                var ratio = entry.Longest / steady.Median;
                var fromStory = entry.LongestFromStory / steady.Median;
                report.Figure($"loading level {level} longest frame ({entry.During})", entry.Longest, "ms");
                report.Figure($"loading level {level} longest frame from the story on", entry.LongestFromStory, "ms");
                report.Figure($"loading level {level} steady frame", steady.Median, "ms");
                report.Figure($"loading level {level} longest of {entry.Frames} steady frames", steady.Longest, "ms");
                report.Ratio($"loading level {level} longest/steady frame", ratio);
                report.Ratio($"loading level {level} longest from the story on/steady frame", fromStory);
                report.Ratio($"loading level {level} longest steady/steady frame", steady.Longest / steady.Median);
                worst = ratio > worst.Ratio ? (level, ratio) : worst;
                worstFromStory = fromStory > worstFromStory.Ratio ? (level, fromStory) : worstFromStory;
            }

            report.Ratio($"loading worst level longest/steady frame (level {worst.Level})", worst.Ratio);
            report.Ratio($"loading worst level longest from the story on/steady frame (level {worstFromStory.Level})", worstFromStory.Ratio);
            world.RenderStep = null;
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(dataDirectory, recursive: true);
        }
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
            var during = inLevel ? (storyFrames == 0 ? "first story frame" : "story") : SceneNames.Loading;
            var start = Stopwatch.GetTimestamp();
            frame.Run(FrameTime);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (world.FindOne<LevelManager>() is { ActiveTimer: true })
            {
                playFrames++;
                during = playFrames == 1 ? "first play frame" : "play";
            }
            else if (inLevel && world.Find("FinishButton") is not null && ++storyFrames == StoryFrames)
            {
                world.Ui.ClickByName("FinishButton");
            }

            entry.Add(milliseconds, during, fromStory: inLevel);
        }

        return entry;
    }

    private static (double Median, double Longest) SteadyFrames(WindowFrame frame, int count)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            frame.Run(FrameTime);
        }

        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame.Run(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return (times[count / 2], times[^1]);
    }

    private sealed class Entry
    {
        public int Frames { get; private set; }

        public double Longest { get; private set; }

        public string During { get; private set; } = string.Empty;

        public double LongestFromStory { get; private set; }

        public void Add(double milliseconds, string during, bool fromStory)
        {
            Frames++;
            if (milliseconds > Longest)
            {
                (Longest, During) = (milliseconds, during);
            }

            if (fromStory)
            {
                LongestFromStory = Math.Max(LongestFromStory, milliseconds);
            }
        }
    }
}
