// The animation player's contract: default clip from creation, cross-fade weights over time, a
// repeated request leaving the clip alone, clip ends, copies, and no allocation per frame.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Content;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Animation;

/// <summary>
/// Checks when an AnimationPlayer starts, blends, repeats and ends clips, by stepping a small test
/// world and reading the pose, the text alpha or the player's state. Character tests get a started
/// world and rig from RigFixture, while the fade tests use FadingText, whose clips drive only a
/// label's alpha. Time moves only through Frames and Run, and a default frame lasts 0.02 s, so the
/// expected weights and clip times are frame counts times 0.02. The allocation test leaves the
/// world out and advances a ClipMixer directly.
/// </summary>
public sealed class AnimationPlayerTests
{
    [Fact]
    public void TheDefaultClipPlaysFromCreation()
    {
        var (test, rig) = RigFixture.Humanoid(ClipNames.Sleep);
        test.Frames(1);

        Assert.True(rig.Player.IsPlaying(ClipNames.Sleep));
        Assert.Equal(ClipNames.Sleep, rig.Player.CurrentClipName);
        Assert.True(rig[HumanoidJoint.Head].Transform.Position.Y < 0.5f, "a sleeper's head lies low");
    }

    /// <summary>
    /// The weight is elapsed time over fade time, held at 1 afterwards: 5 frames are 0.1 s of 0.4
    /// s, so 0.25, and 30 frames would be 1.5 but stay at 1. Because the old clip holds alpha 1 and
    /// the new one 0, the blended alpha is exactly 1 minus the weight.
    /// </summary>
    [Theory]
    [InlineData(5, 0.25f)]
    [InlineData(10, 0.5f)]
    [InlineData(15, 0.75f)]
    [InlineData(20, 1f)]
    [InlineData(30, 1f)]
    public void ACrossFadeBlendsTheOldPoseIntoTheNewOverItsTime(int frames, float expectedWeight)
    {
        var (test, text, player) = FadingText();
        test.Frames(3);
        player.CrossFade("Clear", 0.4f);
        test.Frames(frames);

        Assert.Equal(expectedWeight, player.FadeWeight, 3);
        Assert.Equal(1f - expectedWeight, text.Color.A, 3);
        Assert.Equal(expectedWeight < 1f, player.IsFading);
    }

    [Fact]
    public void RequestingTheClipAlreadyPlayingLeavesItPlaying()
    {
        var (test, rig) = RigFixture.Humanoid(ClipNames.WalkForward);
        test.Frames(15);
        // After 15 frames the clip is well past its start, so a restart would show up as a time of
        // about 0.02 instead of one frame more than before.
        var before = rig.Player.CurrentTime;
        rig.Player.CrossFade(ClipNames.WalkForward, 0.2f);
        test.Frames(1);

        Assert.False(rig.Player.IsFading);
        Assert.Equal(before + 0.02f, rig.Player.CurrentTime, 4);
    }

    /// <summary>
    /// Repeats the request through 250 frames, or 5 s, which is longer than the fall takes. If a
    /// request restarted a held clip, the head would not be resting near the floor at the end.
    /// </summary>
    [Fact]
    public void AHeldClipStaysDownWhenAskedForAgainEveryFrame()
    {
        var (test, rig) = RigFixture.Humanoid();
        for (var frame = 0; frame < 250; frame++)
        {
            rig.Player.CrossFade(ClipNames.Death, 0.4f);
            test.Frames(1);
        }

        Assert.True(rig.Player.IsPlaying(ClipNames.Death));
        Assert.True(rig[HumanoidJoint.Head].Transform.Position.Y < 0.4f);
    }

    [Fact]
    public void AClipThatRunsOnceStopsAndStartsAgainWhenAskedFor()
    {
        var (test, rig) = RigFixture.Humanoid();
        rig.Player.CrossFade(ClipNames.Throw, 0.1f);
        test.Run(2);
        Assert.False(rig.Player.IsPlaying(ClipNames.Throw));

        // Unlike a held clip, one that has run out no longer counts as playing, so the same
        // request starts it from zero; one frame later its time is 0.02.
        rig.Player.CrossFade(ClipNames.Throw, 0.1f);
        test.Frames(1);
        Assert.True(rig.Player.IsPlaying(ClipNames.Throw));
        Assert.Equal(0.02f, rig.Player.CurrentTime, 4);
    }

    [Fact]
    public void AFinishedFadeLeavesTheColourToOtherCode()
    {
        var (test, text, player) = FadingText();
        player.Play("FadeOut");
        test.Run(1);
        Assert.Equal(0f, text.Color.A);

        // The 0.5 s clip ended during the 1 s run. Had the player gone on writing its last alpha,
        // this colour would be back at alpha 0 within the next five frames.
        text.Color = Color.Black;
        test.Frames(5);
        Assert.Equal(Color.Black, text.Color);
    }

    [Fact]
    public void TheStoryTextFadesOutOnItsDefaultClipWithinThePageChange()
    {
        var test = TestWorld.Empty();
        var text = test.World.CreateObject("TypewriterDisplayText").AddComponent<UiText>();
        text.Color = Color.Black;
        var fade = StoryTextFade.AddTo(text);
        // 16 frames are 0.32 s, about the middle of the fade; the further 0.5 s takes it past its
        // end.
        test.Frames(16);
        Assert.InRange(text.Color.A, 0.4f, 0.6f);
        test.Run(0.5);
        Assert.Equal(0f, text.Color.A);

        text.Color = Color.Black;
        fade.Play();
        test.Frames(1);
        Assert.True(fade.IsPlaying(StoryTextFade.ClipName));
        Assert.True(text.Color.A < 1f);
    }

    [Fact]
    public void ACopiedCharacterAnimatesItsOwnJoints()
    {
        var (test, rig) = RigFixture.Humanoid();
        test.Frames(2);
        var copy = test.World.Copy(rig.Root, new(3f, 0f, 0f), System.Numerics.Quaternion.Identity);
        test.Frames(1);
        copy.GetComponent<AnimationPlayer>()!.CrossFade(ClipNames.Death, 0.2f);
        test.Run(2.5);

        // The joints are found by name below the copy because the rig's own index leads to the
        // original's joints. Only heights are compared, so the 3 m sideways offset has no
        // influence.
        var copiedHips = copy.FindChild("Rig")!.FindChild("Hips")!.Transform;
        Assert.True(copiedHips.Position.Y < 0.3f, "the copy lies on the floor");
        Assert.True(rig[HumanoidJoint.Hips].Transform.Position.Y > 0.8f, "the original still stands");
    }

    [Fact]
    public void UnknownClipNamesAreRefusedWithTheKnownOnes()
    {
        var (_, rig) = RigFixture.Humanoid();
        var error = Assert.Throws<ArgumentException>(() => rig.Player.CrossFade("Dance", 0.2f));
        Assert.Contains("Walk_Forward", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PlayingAndBlendingAllocateNothingPerFrame()
    {
        var (_, rig) = RigFixture.Humanoid();
        // The two arrays have one slot per joint and are created once here, outside the measured
        // code.
        var target = new RigPoseTarget([.. rig.Joints.Select(joint => joint.Transform)], new System.Numerics.Vector3[rig.Joints.Count], new System.Numerics.Quaternion[rig.Joints.Count]);
        var mixer = new ClipMixer(target);
        foreach (var clip in HumanoidClips.All)
        {
            mixer.Add(clip);
        }

        string[] names = [.. HumanoidClips.All.Select(clip => clip.Name)];
        void PlayEveryClip()
        {
            foreach (var name in names)
            {
                mixer.CrossFade(name, 0.3f);
                // 30 frames at 1/60 s make 0.5 s, so every clip is measured both during its 0.3 s
                // fade and after it. The request repeated in each frame covers the path of callers
                // that ask for their clip continuously.
                for (var frame = 0; frame < 30; frame++)
                {
                    mixer.CrossFade(name, 0.3f);
                    mixer.Advance(1f / 60f);
                }
            }
        }

        // A first unmeasured pass lets one-time work happen before the bytes are counted.
        PlayEveryClip();
        Assert.Equal(0, Allocations.SteadyBytes(PlayEveryClip));
    }

    /// <summary>
    /// Builds a label with two constant clips, alpha 1 and alpha 0, so that a blend between them
    /// shows the fade weight alone. Their 10 s length keeps them from ending during a test, and
    /// "FadeOut" is the one clip here whose alpha changes with time.
    /// </summary>
    private static (TestWorld Test, UiText Text, AnimationPlayer Player) FadingText()
    {
        var test = TestWorld.Empty();
        var label = test.World.CreateObject("Label");
        var text = label.AddComponent<UiText>();
        text.Color = Color.Black;
        var player = label.AddComponent<AnimationPlayer>();
        player.BindAlpha(text);
        player.AddClip(new UiAlphaClip("Opaque", 10f, 1f, 1f));
        player.AddClip(new UiAlphaClip("Clear", 10f, 0f, 0f));
        player.AddClip(new UiAlphaClip("FadeOut", 0.5f, 1f, 0f));
        player.DefaultClip = "Opaque";
        return (test, text, player);
    }
}
