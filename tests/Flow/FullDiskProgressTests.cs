// The disk under the side files fills up just as a level is completed, the moment that once cost a
// finished level: the trace and the recording stop with one report each, and the completion time,
// the best time and the next level's unlock are all in the store all the same.
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class FullDiskProgressTests
{
    [Fact]
    public void ALevelCompletedAsTheDiskFillsKeepsItsTimeBestTimeAndUnlock()
    {
        var test = GameWorlds.Started();
        var stops = new List<string>();
        var traceDisk = new FillingStream();
        var recordDisk = new FillingStream();
        test.World.Trace.AddSink(new SideFileWriter("trace.txt", new StreamWriter(traceDisk), stops.Add));
        using var recorder = InputRecorder.Start(test.World, new SideFileWriter("play.script", new StreamWriter(recordDisk), stops.Add), "a recording");
        test.World.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == SceneNames.MainGame)
            {
                LevelManagerOf(test).LevelCompleted += () =>
                {
                    traceDisk.Fill();
                    recordDisk.Fill();
                };
            }
        };

        Assert.StartsWith("level 1 complete", BotRun.Level(test, 1, 200f), StringComparison.Ordinal);
        for (var i = 0; i < 600 && test.World.Scenes.ActiveScene.Name != SceneNames.LevelComplete; i++)
        {
            test.Frames(1, 1f / 60f);
        }

        test.Frames(2);
        recorder.Dispose();

        var completed = test.Store.GetFloat(ProgressKeys.CompleteTime(1));
        Assert.True(completed > 0f, $"completion time {completed}");
        Assert.Equal(completed, test.Store.GetFloat(ProgressKeys.MaxCompletedTime(1)));
        Assert.Equal(0, test.Store.GetInt(ProgressKeys.Locked(2)));
        Assert.Contains("scene loaded: MainGame (4)", traceDisk.Lines);
        Assert.DoesNotContain(traceDisk.Lines, line => line.Contains(SceneNames.LevelComplete, StringComparison.Ordinal));
        Assert.Contains(test.Trace.Lines, line => line == "scene loaded: LevelComplete (5)");
        Assert.Equal(
            ["stopped writing play.script (No space left on device); the game goes on without it", "stopped writing trace.txt (No space left on device); the game goes on without it"],
            stops.Order(StringComparer.Ordinal));
    }

    private static LevelManager LevelManagerOf(TestWorld test) =>
        test.World.Find(ObjectNames.ScriptManager)!.GetComponent<LevelManager>()!;
}
