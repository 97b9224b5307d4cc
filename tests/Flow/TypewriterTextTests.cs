// The story typewriter: its timeline, the typing sound, the finish button during a page, and
// the time scale it restores.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Steps the story typewriter inside the real level scene with a fixed frame time and compares what
/// is shown, logged and heard at given moments. RealLevelScene.Start returns with the typewriter
/// already started, so the waits count from there. One test swaps in two short pages through the
/// built callback to make the whole timeline checkable; the others use the level's own story.
/// Pressing the finish button, not reaching the end of the text, is what closes the dialog and
/// starts the countdown.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class TypewriterTextTests
{
    /// <summary>
    /// Divides the waits evenly: a letter every 0.1 s is two frames and the 0.8 s pause is sixteen.
    /// </summary>
    private const float Dt = 0.05f;

    [Fact]
    public void TwoPagesOfTwoLettersFollowTheTimeline()
    {
        var run = RealLevelScene.Start(1, built: scene => StoryOf(scene).TutorialString = ["ab", "cd"]);
        var typewriter = run.Test.World.Find("Typewriter (1)")!.GetComponent<TypewriterText>()!;
        Assert.Equal(1, typewriter.a);
        Assert.False(typewriter.NextButton.SceneObject.ActiveSelf);

        // The typewriter started in the frame before RealLevelScene returned.
        var started = run.Test.World.Time.Time;
        var text = run.StoryText;
        var seen = new List<(double At, string Text, int Logged)>();
        var last = (Text: text.ShownText.ToString(), Logged: 0);
        // Eighty frames are 4 s, well past the last letter at 1.8 s, so any later change would
        // also be recorded.
        for (var i = 0; i < 80; i++)
        {
            run.Test.Frames(1, Dt);
            var now = (Text: text.ShownText.ToString(), Logged: run.Test.Log.Lines.Count);
            if (now != last)
            {
                // Rounding to hundredths removes the accumulated floating-point error, so the list
                // can be compared exactly.
                seen.Add((Math.Round(run.Test.World.Time.Time - started, 2), now.Text, now.Logged));
                last = now;
            }
        }

        // Page 2 is cleared and gets its first letter in the same moment, 0.8 s after page 1 ends.
        Assert.Equal([(0.8, "a", 0), (0.9, "ab", 1), (1.7, "c", 1), (1.8, "cd", 2)], seen);
        Assert.Equal(["complete", "All tutorials are complete"], run.Test.Log.Lines);
        Assert.Equal(2, typewriter.a);
        Assert.True(run.IsActive("DialogBox"));
        Assert.False(run.Manager.ActiveTimer);
    }

    [Fact]
    public void TheTypingSoundStartsWithTheFirstLetterAndIsNotRestartedWhilePlaying()
    {
        var run = RealLevelScene.Start(1);
        var sound = run.Test.World.Find("Typewriter (1)")!.GetComponent<AudioPlayer>()!;
        // Stops one frame short of the first letter at 0.8 s, so the next frame must be the one
        // that starts the sound.
        run.Test.Run(0.8 - Dt, Dt);
        Assert.False(sound.IsPlaying);
        run.Test.Frames(1, Dt);
        Assert.True(sound.IsPlaying);
        Assert.Equal(1, sound.PlayCount);

        // Letters keep coming while the clip plays, and the count stays at 1. The next 0.3 s
        // passes the clip's end, and a following letter plays it again.
        run.Test.Run(sound.Clip!.Length - 0.1, Dt);
        Assert.Equal(1, sound.PlayCount);
        run.Test.Run(0.3, Dt);
        Assert.Equal(2, sound.PlayCount);
    }

    [Fact]
    public void FinishDuringAPageFadesTheTextAndNeverTypesTheRest()
    {
        var run = RealLevelScene.Start(1);
        run.Test.Run(1.5, Dt);
        // Held from before the finish, so that IsDestroyed can be read once the object is gone.
        var typewriter = run.Test.World.Find("Typewriter (1)")!;
        var text = run.StoryText;
        Assert.True(run.Test.World.Ui.ClickByName("FinishButton"));
        var typedAtFinish = text.ShownLength;

        // Typing goes on during the fade. At 0.4 s the countdown is still off; by 0.55 s the
        // dialog has closed and the countdown runs, with the first page unfinished.
        run.Test.Run(0.4, Dt);
        Assert.True(text.Color.A < 1f);
        Assert.True(text.ShownLength > typedAtFinish);
        Assert.False(run.Manager.ActiveTimer);

        run.Test.Run(0.15, Dt);
        Assert.True(run.Manager.ActiveTimer);
        Assert.False(run.IsActive("DialogBox"));
        var typedAtClose = text.ShownLength;
        Assert.True(typedAtClose < typewriter.GetComponent<TypewriterText>()!.TutorialString[0].Length);

        run.Test.Run(1.5, Dt);
        Assert.True(typewriter.IsDestroyed);
        Assert.Equal(typedAtClose, text.ShownLength);
        Assert.DoesNotContain("complete", run.Test.Log.Lines);
    }

    /// <summary>
    /// Searches the scene's roots, since the built callback receives just the scene; First throws
    /// if no root holds a typewriter.
    /// </summary>
    private static TypewriterText StoryOf(Scene scene) =>
        scene.Roots.Select(root => root.GetComponentInChildren<TypewriterText>()).First(found => found is not null)!;
}
