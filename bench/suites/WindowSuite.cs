// Managed bytes the real window frame allocates (input, world frame, drawing, sound), screen by
// screen: the entry screen, the menus, the result screens, and each level's story while it types,
// its play and its pause panel, each after it has settled. A screen's figure is the least of a few
// windows of frames: a one-off (a mesh first seen, a buffer growing to a new peak) shows in one
// window only, a steady allocation in every one. Any screen whose steady frame allocates fails
// the run. Needs a display; under CI run it through xvfb-run.
using FamilyErrands.Desktop;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class WindowSuite : IBenchSuite
{
    private const float FrameTime = GameScreens.FrameTime;
    private const int SettleFrames = 90;
    private const int CountedFrames = 120;
    private const int CountedWindows = 3;

    public string Name => "window";

    public string Description => "bytes allocated per steady window frame on every screen and level; fails when any is not 0";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("window bench"))
        {
            report.Require(false, "the window bench needs a display (run it under xvfb-run)");
            return;
        }

        try
        {
            using var game = WindowedGame.Start("window");
            var world = game.World;
            var frame = game.Frame;
            var worst = 0.0;
            void Count(string screen)
            {
                var bytes = AllocatedPerFrame(frame);
                report.Figure($"window allocated per frame ({screen})", bytes, "bytes");
                worst = Math.Max(worst, bytes);
            }

            Frames(frame, SettleFrames);
            Count(SceneNames.MenuLoading);
            foreach (var scene in new[] { SceneNames.Menu, SceneNames.SelectLevel, SceneNames.LevelComplete, SceneNames.LevelFailed })
            {
                world.Scenes.Load(scene);
                Frames(frame, SettleFrames);
                Count(scene);
            }

            for (var level = 1; level <= LevelContent.Levels.Count; level++)
            {
                GameScreens.OpenStory(world, level, () => frame.Run(FrameTime));
                Frames(frame, SettleFrames);
                Count($"level {level} story, typing");
                world.Ui.ClickByName("FinishButton");
                Frames(frame, SettleFrames);
                Count($"level {level} playing");
                world.Ui.ClickByName("PauseButton");
                Frames(frame, SettleFrames);
                Count($"level {level} paused");
                world.Ui.ClickByName("ResumeButton");
            }

            report.Figure("window allocated per steady frame (worst screen)", worst, "bytes");
            report.Require(worst == 0, $"a steady window frame allocates nothing (the worst screen allocated {worst} bytes a frame)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static double AllocatedPerFrame(WindowFrame frame)
    {
        var least = long.MaxValue;
        for (var window = 0; window < CountedWindows; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(frame, CountedFrames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least / (double)CountedFrames;
    }

    private static void Frames(WindowFrame frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame.Run(FrameTime);
        }
    }
}
