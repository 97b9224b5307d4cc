// The whole flow headless, driven the way a player script drives it: clicks and keys by object
// name, one short script per screen (times count from the screen's arrival), with the autoplay bot
// walking level 1. Menu -> level select -> level 1 -> complete -> next -> level 2 runs out of time
// -> failed -> main menu -> level select with level 1's stars -> back -> quit question -> quit.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Game;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class WholeFlowTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void FromTheMenuThroughTwoLevelsAndBackToQuitting()
    {
        var test = GameWorlds.Create();
        FamilyErrandsGame.Start(test.World);
        var results = new List<string>();
        FamilyErrandsGame.EnableAutoplay(test.World, results.Add);

        Play(test, "", until: "Menu", seconds: 12);
        Play(test, "0.3 click PlayButton", until: "SelectLevel");
        Play(test, "0.3 click LevelButton2\n0.6 click LevelButton1", until: "MainGame");
        Assert.Single(test.Log.Lines, line => line == "Lock");
        Play(test, "", until: "LevelComplete", seconds: 120);
        test.Frames(2);
        Assert.StartsWith("level 1 complete", Assert.Single(results), StringComparison.Ordinal);
        Assert.True(test.Store.GetFloat("Level1MaxCompletedTime") > 0f);
        Assert.Equal(0, test.Store.GetInt("Level2Locked"));

        // Level 2 gets three seconds, so its countdown ends the level while the story's finish
        // button is the only thing pressed.
        test.Store.SetFloat("Level2Time", 3f);
        Play(test, "0.5 click NextButton", until: "MainGame");
        Assert.Equal(2, test.Store.GetInt("CurrentLevel"));
        Play(test, "1 click FinishButton", until: "LevelFailed", seconds: 20);
        Assert.Equal(1f, test.World.Find("MusicManager")!.GetComponent<AudioPlayer>()!.Volume);

        Play(test, "0.5 click MainMenuButton", until: "Menu", seconds: 15);
        Play(test, "0.3 click PlayButton", until: "SelectLevel");
        test.Frames(2);
        var first = test.World.Find("LevelButton1")!;
        Assert.True(first.FindChild("Star3")!.ActiveSelf);
        Assert.False(first.FindChild("Lock")!.ActiveSelf);
        Assert.False(test.World.Find("LevelButton2")!.FindChild("Lock")!.ActiveSelf);
        Assert.True(test.World.Find("LevelButton3")!.FindChild("Lock")!.ActiveSelf);
        Assert.True(test.Store.GetFloat("Star1") > 0f);

        Play(test, "0.3 click BackButton", until: "Menu");
        var saves = test.Store.SaveCount;
        RunScript(test, "0.5 key Escape\n1 click appQuitYesButton", seconds: 2);
        Assert.True(test.World.QuitRequested);
        Assert.True(test.Store.SaveCount > saves);
    }

    private static void Play(TestWorld test, string script, string until, double seconds = 5)
    {
        RunScript(test, script, seconds, () => test.World.Scenes.ActiveScene.Name == until);
        Assert.Equal(until, test.World.Scenes.ActiveScene.Name);
    }

    private static void RunScript(TestWorld test, string script, double seconds, Func<bool>? done = null)
    {
        var player = new ScriptPlayer(test.World, InputScript.Parse(script), _ => { });
        var start = test.World.Time.UnscaledTime;
        while (test.World.Time.UnscaledTime - start < seconds && !(player.IsFinished && done?.Invoke() == true) && !test.World.QuitRequested)
        {
            test.World.Input.BeginFrame();
            player.Apply(test.World.Time.UnscaledTime - start);
            test.World.Tick(FrameTime);
        }
    }
}
