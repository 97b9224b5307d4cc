// The sound device: raylib's when the machine has one, else silence. Either way the engine's
// players advance on their own, so the game sees the same state with or without a device. The
// stream pauses while the window is in the background or the players are paused (an advert).
using FamilyErrands.Engine.Audio;
using Raylib_cs;

namespace FamilyErrands.Desktop.Audio;

internal sealed unsafe class AudioOutput : IDisposable
{
    private const int SampleRate = 44100;
    private const int FramesPerUpdate = 2048;

    public const string NoDeviceNotice = "No sound device: the game runs silently.";

    // Said on the console once a run, however many windows the run opens (the benches open several).
    private static int noDeviceNoticed;

    private readonly AudioMixer? mixer;
    private readonly float[] buffer = new float[FramesPerUpdate];
    private readonly AudioStream stream;
    private bool inBackground;
    private bool playersPaused;
    private bool streamPaused;

    private AudioOutput(AudioMixer? mixer, AudioStream stream)
    {
        this.mixer = mixer;
        this.stream = stream;
    }

    /// <summary>Opens the default device, or a silent one when there is none: logged, and said once on the console.</summary>
    public static AudioOutput Open(Action<string> log)
    {
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            log("audio: no output device; sounds play silently");
            if (Interlocked.Exchange(ref noDeviceNoticed, 1) == 0)
            {
                Console.Error.WriteLine(NoDeviceNotice);
            }

            return new AudioOutput(null, default);
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerUpdate);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(new AudioMixer(SampleRate), stream);
    }

    /// <summary>Feeds the device every buffer it has finished playing; call once per frame.</summary>
    public void Update(AudioSystem audio)
    {
        if (mixer is null)
        {
            return;
        }

        // Paused players keep their voices where they are: the stream stops mid-buffer and goes on from there.
        playersPaused = audio.Paused;
        PauseStream(inBackground || playersPaused);
        if (streamPaused)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(audio.Players, buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, buffer.Length);
            }
        }
    }

    /// <summary>Pauses the device's stream while the game is in the background, and resumes it unless the players are paused.</summary>
    public void Suspend(bool suspended)
    {
        inBackground = suspended;
        PauseStream(inBackground || playersPaused);
    }

    public void Dispose()
    {
        if (mixer is null)
        {
            return;
        }

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private void PauseStream(bool paused)
    {
        if (mixer is null || paused == streamPaused)
        {
            return;
        }

        streamPaused = paused;
        if (paused)
        {
            Raylib.PauseAudioStream(stream);
        }
        else
        {
            Raylib.ResumeAudioStream(stream);
        }
    }

    // On Linux a machine with no sound card and no sound server is known up front; asking the
    // device layer anyway only fills the console with its failed probes.
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (Path.Exists(Path.Combine(runtime, "pulse", "native")) || Path.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
