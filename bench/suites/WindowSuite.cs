// Managed bytes the real window frame allocates (input, world frame, drawing, sound), screen by
// screen: the entry screen, the menus, the result screens, and each level's story while it types,
// its play and its pause panel, each after it has settled; then each level again while the route
// bot and the human-like player walk it, the level player's own share given apart from the game's.
// A screen's figure is the least of a few windows of frames: a one-off (a mesh first seen, a
// buffer growing to a new peak, a batch merged again as part of it hides) shows in one window
// only, a steady allocation in every one. Any screen whose steady frame allocates fails the run.
// Needs a display; under CI run it through xvfb-run.
using FamilyErrands.Desktop;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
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
    // The route bot finishes level 1 eight seconds into play: its windows are shorter.
    private const int PlayerSettleFrames = 30;
    private const int PlayerCountedFrames = 60;
    private const int PlayerSeed = 1;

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
            void Count(string screen, CountedLevelPlay? player = null)
            {
                var (bytes, playerBytes) = AllocatedPerFrame(frame, player is null ? CountedFrames : PlayerCountedFrames, player);
                report.Figure($"window allocated per frame ({screen})", bytes, "bytes");
                if (player is not null)
                {
                    report.Figure($"window allocated per frame ({screen}), the player's own", playerBytes, "bytes");
                }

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

            foreach (var player in new[] { AutoplayPlayer.RouteBot, AutoplayPlayer.Person })
            {
                for (var level = 1; level <= LevelContent.Levels.Count; level++)
                {
                    GameScreens.OpenStory(world, level, () => frame.Run(FrameTime));
                    var bot = FamilyErrandsGame.EnableAutoplay(world, _ => { }, AutoplayRun.CurrentLevel, player, PlayerSeed);
                    var counted = new CountedLevelPlay(bot.Play);
                    bot.Play = counted;
                    Frames(frame, (int)(counted.StorySeconds / FrameTime) + PlayerSettleFrames);
                    var play = new LevelInPlay(world);
                    var who = player == AutoplayPlayer.RouteBot ? "route bot" : "human-like player";
                    Count($"level {level} playing, {who}", counted);
                    report.Require(play.Holds, $"level {level} is still being played after the {who}'s counted frames (it was {play.Outcome})");
                    world.DestroyImmediate(bot.SceneObject);
                    world.Input.ScriptAxis = null;
                }
            }

            report.Figure("window allocated per steady frame (worst screen)", worst, "bytes");
            report.Require(worst == 0, $"a steady window frame allocates nothing (the worst screen allocated {worst} bytes a frame)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // The least over the windows, of the whole frame and of the player's share alike.
    private static (double Frame, double Player) AllocatedPerFrame(WindowFrame frame, int frames, CountedLevelPlay? player)
    {
        var least = long.MaxValue;
        var leastOfPlayer = long.MaxValue;
        for (var window = 0; window < CountedWindows; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var playerBefore = player?.AllocatedBytes ?? 0;
            Frames(frame, frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            leastOfPlayer = Math.Min(leastOfPlayer, (player?.AllocatedBytes ?? 0) - playerBefore);
        }

        return (least / (double)frames, leastOfPlayer / (double)frames);
    }

    private static void Frames(WindowFrame frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame.Run(FrameTime);
        }
    }
}
