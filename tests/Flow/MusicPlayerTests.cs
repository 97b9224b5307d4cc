// The persistent music and effect players: the keep-alive rule, changing songs, the one voice,
// pausing, and the copies that come with a second entry into the first scene.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Checks how MusicManager and SoundManager each drive the one AudioPlayer on their own object.
/// Most tests use the Players helper, which builds a bare scene with both managers and short silent
/// clips, and then count frames against clip lengths. The last two start the whole game, to cover
/// its real songs and a second entry into the first scene. The managers are found through static
/// instances, so these have to be reset before a new world is built.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class MusicPlayerTests
{
    // Short clips so a whole song passes in a few frames of 0.02 s.
    private static readonly AudioClip Background = Tone("Background", 0.1f);
    /// <summary>
    /// Half as long as the other clips, so it is over within three frames.
    /// </summary>
    private static readonly AudioClip StopWatch = Tone("StopWatch", 0.05f);
    private static readonly AudioClip Extra = Tone("Extra", 0.1f);

    [Fact]
    public void TheFirstSongStartsInTheFirstFrameAndRepeatsWhenItEnds()
    {
        var (test, music) = Players(Background, StopWatch);
        test.Frames(1);
        Assert.Same(Background, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.PlayCount);

        // The 0.1 s clip is used up after five or six frames, so seven frames in all hold one
        // restart. The index stays at 0, because a song that ends is repeated and not followed by
        // the next one.
        test.Frames(6);
        Assert.Same(Background, music.Clip);
        Assert.Equal(2, music.PlayCount);
        Assert.Equal(0, MusicManager.instance!.currentSong);
    }

    [Fact]
    public void ASongStillInTheMakingHoldsAtItsStartUntilItsSamplesAreThere()
    {
        // Lets the test decide when the samples arrive. Until then the player counts as playing at
        // position 0, so the manager must not take the wait for silence and start the song again;
        // the play count of 1 at the end shows this.
        var making = new TaskCompletionSource<float[]>();
        var (test, music) = Players(new AudioClip("Making", making.Task, 1000), StopWatch);
        test.Frames(3);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Position);

        making.SetResult(new float[100]);
        test.Frames(2);
        Assert.True(music.Position > 0f);
        Assert.Equal(1, music.PlayCount);
    }

    [Fact]
    public void ChangeMusicWithTwoSongsAlternatesAndTheIndexFollows()
    {
        var (test, music) = Players(Background, StopWatch);
        test.Frames(1);
        var seen = new List<(int, string)>();
        // The index steps 0, 1, 0, 1 and wraps at the end of the two songs. No frames run in the
        // loop, so clip and index must change within the call itself.
        for (var i = 0; i < 3; i++)
        {
            MusicManager.instance!.changeMusic();
            seen.Add((MusicManager.instance.currentSong, music.Clip!.Name));
        }

        Assert.Equal([(1, "StopWatch"), (0, "Background"), (1, "StopWatch")], seen);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheStopWatchPlaysOnceThenTheCurrentSongStartsFromItsBeginning()
    {
        var (test, music) = Players(Background, StopWatch, Extra);
        // Picks Extra, which is not the clip the stop watch uses. StopWatchSound must leave this
        // index alone, since it tells the manager which song to start afterwards.
        MusicManager.instance!.currentSong = 2;
        test.Frames(2);
        MusicManager.instance.StopWatchSound();
        Assert.Same(StopWatch, music.Clip);
        Assert.Equal(2, MusicManager.instance.currentSong);

        // Positions advance after the per-frame steps: the 0.05 s clip ends in frame 3, frame 4 restarts.
        test.Frames(4);
        Assert.Same(Extra, music.Clip);
        // One step of 0.02 s after the restart keeps the position below 0.03.
        Assert.True(music.Position < 0.03f);
    }

    [Fact]
    public void AnIndexBeyondTheListIsWrappedWhenTheVoiceFallsSilent()
    {
        var (test, music) = Players(Background, StopWatch, Extra);
        test.Frames(1);
        // With three songs, index 4 wraps to 4 - 3 = 1, the stop watch clip. The player is stopped
        // because the manager looks at the index again only when nothing is playing.
        MusicManager.instance!.currentSong = 4;
        music.Stop();
        test.Frames(1);
        Assert.Equal(1, MusicManager.instance.currentSong);
        Assert.Same(StopWatch, music.Clip);
    }

    [Fact]
    public void PausedMusicStaysSilentUntilResumedAndSilentMusicIsNotRestarted()
    {
        var (test, music) = Players(Background, StopWatch);
        test.Frames(1);
        MusicManager.instance!.pauseMusic();
        // Ten frames are longer than the song, so the rule that restarts a silent player would
        // have had time to act. Resuming then adds one play. Volume zero is different: the player
        // is still playing, so nothing is restarted.
        test.Frames(10);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, music.PlayCount);

        MusicManager.instance.resumeMusic();
        test.Frames(1);
        Assert.True(music.IsPlaying);
        Assert.Equal(2, music.PlayCount);

        music.Volume = 0f;
        test.Frames(2);
        Assert.True(music.IsPlaying);
        Assert.Equal(2, music.PlayCount);
    }

    [Fact]
    public void AClickDuringAClickRestartsItOnTheOneVoice()
    {
        var (test, _) = Players(Background, StopWatch);
        var effects = SoundManager.instance!.SceneObject.GetComponent<AudioPlayer>()!;
        SoundManager.instance.ButtonSoundClip();
        test.Frames(2);
        Assert.True(effects.Position > 0f);

        // The second click comes while the first still sounds. It goes back to position 0 on the
        // same player, and the bite then swaps the clip there, so no second voice appears.
        SoundManager.instance.ButtonSoundClip();
        Assert.Equal(0f, effects.Position);
        Assert.Equal(2, effects.PlayCount);
        SoundManager.instance.BiteSoundClip();
        Assert.Same(Extra, effects.Clip);
        Assert.Single(test.World.Audio.Players, player => player.SceneObject.Name == "SoundManager");
    }

    [Fact]
    public void TheGameStartsBothPlayersAtFullVolumeWithTheBackgroundTuneFirst()
    {
        var test = GameWorlds.Started();
        var music = test.World.Find("MusicManager")!.GetComponent<AudioPlayer>()!;
        var effects = test.World.Find("SoundManager")!.GetComponent<AudioPlayer>()!;
        Assert.Equal(1f, music.Volume);
        Assert.Equal(1f, effects.Volume);
        Assert.True(music.IsPlaying);
        Assert.Same(MusicManager.instance!.songs[0], music.Clip);
        Assert.True(MusicManager.instance.songs.Length >= 3);
    }

    [Fact]
    public void ReenteringTheEntrySceneKeepsTheMusicGoingAndOneCopyOfEachPlayer()
    {
        var test = GameWorlds.Started();
        var music = test.World.Find("MusicManager")!.GetComponent<AudioPlayer>()!;
        // Loading the entry scene again creates both manager objects a second time. The first
        // instances must survive and the copies must go, along with their audio players, which
        // leaves two players in the world. A play count of 1 shows that the music was not
        // interrupted.
        var first = (MusicManager.instance, SoundManager.instance);
        test.World.Scenes.Load("MenuLoading");
        test.Frames(3);

        Assert.Equal(first, (MusicManager.instance, SoundManager.instance));
        Assert.Equal(1, music.PlayCount);
        var musics = new List<MusicManager>();
        var sounds = new List<SoundManager>();
        test.World.FindAll(musics);
        test.World.FindAll(sounds);
        Assert.Single(musics);
        Assert.Single(sounds);
        Assert.Equal(2, test.World.Audio.Players.Count);
    }

    private static (TestWorld Test, AudioPlayer Music) Players(params AudioClip[] songs)
    {
        // Must come before the new world: with an instance left from an earlier test, the new
        // managers would be taken for copies.
        GameStatics.Reset();
        var test = new TestWorld(("Test", scene =>
        {
            var musicOwner = scene.CreateObject("MusicManager");
            musicOwner.AddComponent<MusicManager>().songs = songs;
            musicOwner.AddComponent<AudioPlayer>();
            var soundOwner = scene.CreateObject("SoundManager");
            var sounds = soundOwner.AddComponent<SoundManager>();
            sounds.ButtonSound = Background;
            sounds.BiteSound = Extra;
            soundOwner.AddComponent<AudioPlayer>();
        }
        ));
        // Starts the world without running a frame, so the caller has to run one before the first
        // song plays.
        test.World.Start();
        return (test, test.World.Find("MusicManager")!.GetComponent<AudioPlayer>()!);
    }

    /// <summary>
    /// Makes a clip of zeros at 1000 samples per second, so 0.05 s becomes 50 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);
}
