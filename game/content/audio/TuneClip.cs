// One tune's clip, made once: on the spot by whoever asks for it first, or started on a worker by
// the host, which hands out the clip still in the making.
using FamilyErrands.Engine.Audio;

namespace FamilyErrands.Game.Content.Audio;

internal sealed class TuneClip(string name, Func<int, float[]> render, int sampleRate)
{
    private readonly Lock gate = new();
    private AudioClip? clip;

    public AudioClip Clip
    {
        get
        {
            lock (gate)
            {
                return clip ??= new AudioClip(name, render(sampleRate), sampleRate);
            }
        }
    }

    public void StartInBackground()
    {
        lock (gate)
        {
            clip ??= new AudioClip(name, Task.Run(() => render(sampleRate)), sampleRate);
        }
    }
}
