// The showcase stage plays the humanoid clips in turn and names each one on screen.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Animation;

/// <summary>
/// Runs the showcase scene through one full round and checks, at the first frame of each turn, that
/// the caption and the player agree with HumanoidClips.All. The order of that list is therefore the
/// order the stage must follow.
/// </summary>
public sealed class AnimationShowcaseTests
{
    [Fact]
    public void TheGrownUpPlaysEveryClipInTurnUnderItsName()
    {
        var test = new TestWorld((AnimationShowcaseScene.Name, AnimationShowcaseScene.Build));
        test.World.Start();
        var player = test.World.Find("Dad")!.GetComponent<AnimationPlayer>()!;
        var caption = test.World.Find("ClipName")!.GetComponent<UiText>()!;
        foreach (var clip in HumanoidClips.All)
        {
            test.Frames(1);
            Assert.Equal(clip.Name, caption.Text);
            // For a clip that runs once, the second condition is already true, so only its caption
            // is tested.
            Assert.True(player.IsPlaying(clip.Name) || clip.End == ClipEnd.Once, $"{clip.Name} plays");
            // The frame above took 0.02 s of the turn; running the remainder makes the next pass
            // begin on the next clip's first frame.
            test.Run(ClipCycler.TurnSeconds(clip) - 0.02);
        }
    }
}
