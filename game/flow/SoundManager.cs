// The short effects (the button click, the bite, the chime of a finished errand, a star filled in) on one voice of their own, so a new effect cuts
// the last one off. Lives on the persistent "SoundManager" object; a copy brought in by re-entering
// the entry scene removes itself at once. Its volume is the game's sound switch.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class SoundManager : Behaviour
{
    public const string ObjectName = "SoundManager";

    public static SoundManager? instance;

    public AudioClip ButtonSound = null!;
    public AudioClip BiteSound = null!;
    public AudioClip? ChimeSound;
    public AudioClip? StarSound;

    private AudioPlayer Player => SceneObject.GetComponent<AudioPlayer>()!;

    public void ButtonSoundClip() => PlayClip(ButtonSound);

    public void BiteSoundClip() => PlayClip(BiteSound);

    public void ChimeSoundClip()
    {
        if (ChimeSound is not null)
        {
            PlayClip(ChimeSound);
        }
    }

    public void StarSoundClip()
    {
        if (StarSound is not null)
        {
            PlayClip(StarSound);
        }
    }

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart() => KeepAcrossLoads();

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    private void PlayClip(AudioClip clip)
    {
        Player.Clip = clip;
        Player.Play();
    }
}
