// One tune's clip, made once: on the spot by whoever asks for it first, or on a worker once the
// host says so, in which case the clip is handed out at once, still in the making.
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

    /// <summary>Has the tune made on a worker once <paramref name="begin"/> has finished, however it finished.</summary>
    public void MakeInBackground(Task begin)
    {
        lock (gate)
        {
            clip ??= new AudioClip(name, begin.ContinueWith(_ => render(sampleRate), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default), sampleRate);
        }
    }
}
