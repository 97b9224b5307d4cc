// The mixer: voices follow their players' volume, loop and restarts, and the sum stays in range.
using FamilyErrands.Desktop.Audio;
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Mixes small hand-made clips into short buffers and compares the samples. StartedPlayer creates a
/// playing AudioPlayer in a small world of its own, and the tests pass such players straight to
/// AudioMixer.Mix. The mixer keeps each voice's position between calls, so tests about continuing
/// or restarting reuse one mixer.
/// </summary>
public sealed class AudioMixerTests
{
    /// <summary>
    /// Clip and mixers are all given 4, so each clip sample fills exactly one output slot and the
    /// expected values can be read off directly.
    /// </summary>
    private static readonly AudioClip Ramp = new("ramp", [0.1f, 0.2f, 0.3f, 0.4f], 4);

    [Fact]
    public void APlayingPlayerIsMixedAtItsVolumeAndStopsAtTheClipEnd()
    {
        var player = StartedPlayer(loop: false, volume: 0.5f);
        // Two slots more than the clip has samples, so the silence after its end is checked as
        // well.
        var output = new float[6];

        new AudioMixer(4).Mix([player], output);

        Assert.Equal([0.05f, 0.1f, 0.15f, 0.2f, 0f, 0f], output);
    }

    [Fact]
    public void AVoiceThatRanOutStaysQuietUntilPlayedAgain()
    {
        var player = StartedPlayer(loop: false, volume: 1f);
        var mixer = new AudioMixer(4);
        var output = new float[6];
        mixer.Mix([player], output);

        // The buffer still holds the first mix, so this call must overwrite it with zeros.
        mixer.Mix([player], output);

        // The player still reports playing after its clip ran out; the silence comes from the
        // mixer's own position.
        Assert.True(player.IsPlaying);
        Assert.All(output, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void ALoopingPlayerWrapsAround()
    {
        var player = StartedPlayer(loop: true, volume: 1f);
        var output = new float[6];

        new AudioMixer(4).Mix([player], output);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f], output);
    }

    [Fact]
    public void PlayingAgainRestartsTheVoice()
    {
        var player = StartedPlayer(loop: false, volume: 1f);
        var mixer = new AudioMixer(4);
        var output = new float[2];
        mixer.Mix([player], output);

        // Without the restart the next two samples would be 0.3 and 0.4.
        player.Play();
        mixer.Mix([player], output);

        Assert.Equal([0.1f, 0.2f], output);
    }

    [Fact]
    public void AClipStillInTheMakingIsSilentThenPlaysFromItsStart()
    {
        var making = new TaskCompletionSource<float[]>();
        var player = StartedPlayer(loop: false, volume: 1f, new AudioClip("making", making.Task, 4));
        var mixer = new AudioMixer(4);
        var output = new float[2];
        // The samples are not there yet, so this mix must neither wait nor move the voice on;
        // otherwise the start would be lost.
        mixer.Mix([player], output);
        Assert.Equal([0f, 0f], output);

        making.SetResult([0.1f, 0.2f, 0.3f, 0.4f]);
        mixer.Mix([player], output);

        Assert.Equal([0.1f, 0.2f], output);
    }

    [Fact]
    public void LoudSumsAreKeptWithinRangeAndStoppedPlayersAreSilent()
    {
        var loud = new AudioClip("loud", [0.9f, 0.9f], 4);
        var first = StartedPlayer(loop: true, volume: 1f, loud);
        var second = StartedPlayer(loop: true, volume: 1f, loud);
        var stopped = StartedPlayer(loop: true, volume: 1f);
        stopped.Stop();
        var output = new float[2];

        // The two loud voices add up to 1.8, which is limited to 1.
        new AudioMixer(4).Mix([first, second, stopped], output);

        Assert.Equal([1f, 1f], output);
    }

    private static AudioPlayer StartedPlayer(bool loop, float volume, AudioClip? clip = null)
    {
        AudioPlayer? player = null;
        void Build(Scene scene) => player = scene.CreateObject("Voice").AddComponent<AudioPlayer>();
        var test = new TestWorld(("Test", Build));
        test.World.Start();
        test.Frames(1);
        // The scene's Build has run by now and set the player. The settings go in before Play, and
        // a null clip means Ramp.
        player!.Clip = clip ?? Ramp;
        player.Loop = loop;
        player.Volume = volume;
        player.Play();
        return player;
    }
}
