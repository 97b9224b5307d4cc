// Level 1 played from a script of key presses, as a first-time player following the arrow would:
// the script reaches the children and wakes them with time on the countdown.
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class KeyboardPlayTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void TheKeyboardScriptThatFollowsTheArrowWakesTheChildrenInTime()
    {
        var run = RealLevelScene.Start(1);
        var script = InputScript.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "level1-keyboard.script")));
        var player = new ScriptPlayer(run.Test.World, script, _ => { });
        var start = run.Test.World.Time.UnscaledTime;
        while (!player.IsFinished && !run.Test.World.QuitRequested)
        {
            run.Test.World.Input.BeginFrame();
            player.Apply(run.Test.World.Time.UnscaledTime - start);
            run.Test.World.Tick(FrameTime);
        }

        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(1)), $"the level was not completed; Mom ended at {run.Manager.Player.Position}");
        Assert.True(run.Test.Store.GetFloat(ProgressKeys.CompleteTime(1)) > 0f);
    }
}
