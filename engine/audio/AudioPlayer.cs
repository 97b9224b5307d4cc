// One voice: a clip, play and stop, looping, volume 0..1. The audio system moves the play position
// on in real (unscaled) time whether or not a device is there, so the game sees the same state.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Audio;

public sealed class AudioPlayer : Behaviour
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Starts the clip when the component is enabled for the first time.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Counts calls to Play, so a device can tell a restart from a voice that goes on.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip is null || !IsLive)
        {
            return;
        }

        Position = 0f;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Position = 0f;
    }

    internal void Advance(float seconds)
    {
        // A clip still in the making holds the voice at its start: the player hears it from the first note.
        if (!IsPlaying || Clip is null || !Clip.IsReady)
        {
            return;
        }

        Position += seconds;
        if (Position < Clip.Length)
        {
            return;
        }

        if (Loop && Clip.Length > 0f)
        {
            Position %= Clip.Length;
        }
        else
        {
            Stop();
        }
    }

    protected override void OnEnabled()
    {
        World.Audio.Register(this);
        if (PlayOnEnable && PlayCount == 0)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        World.Audio.Unregister(this);
    }
}
