// The background music, kept playing across every scene: whenever its one voice falls silent it
// starts the song at currentSong again, so a tune repeats and a one-off (the stop-watch) hands
// back to it. Lives on the persistent "MusicManager" object; a copy brought in by re-entering the
// entry scene removes itself at once. Its volume is the game's music switch; it never touches it.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class MusicManager : Behaviour
{
    public const string ObjectName = "MusicManager";

    public static MusicManager? instance;

    public AudioClip[] songs = [];
    public int currentSong;

    private AudioPlayer Player => SceneObject.GetComponent<AudioPlayer>()!;

    public void pauseMusic() => Player.Enabled = false;

    public void resumeMusic() => Player.Enabled = true;

    public void changeMusic()
    {
        Player.Stop();
        currentSong = currentSong < songs.Length - 1 ? currentSong + 1 : 0;
        PlayClip(songs[currentSong]);
    }

    public void StopWatchSound() => PlayClip(songs[1]);

    public void backgroundSound() => PlayClip(songs[0]);

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart() => KeepAcrossLoads();

    protected override void OnUpdate()
    {
        if (!Player.IsPlaying)
        {
            currentSong %= songs.Length;
            PlayClip(songs[currentSong]);
        }
    }

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    private void PlayClip(AudioClip clip)
    {
        Player.Clip = clip;
        Player.Play();
    }
}
