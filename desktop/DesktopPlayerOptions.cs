// The Options panel's choices in the window: fullscreen and the master volume take effect at once,
// the graphics at the next start, and each change is written to the preferences file straight away
// (a run whose command line set the window still keeps what the player chose in the panel).
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Platform;
using Raylib_cs;

namespace FamilyErrands.Desktop;

internal sealed class DesktopPlayerOptions(string dataDirectory, Preferences saved, GraphicsQuality running) : IPlayerOptions
{
    private bool highGraphics = running == GraphicsQuality.High;

    /// <summary>The preferences as the panel last left them, to be saved with the window's placement.</summary>
    public Preferences Current { get; private set; } = saved;

    public bool HighGraphics
    {
        get => highGraphics;
        set
        {
            highGraphics = value;
            Keep(Current with { Graphics = value ? GraphicsQuality.High : GraphicsQuality.Low });
        }
    }

    public bool Fullscreen
    {
        get => Raylib.IsWindowReady() && Raylib.IsWindowFullscreen();
        set
        {
            if (value != Fullscreen)
            {
                DesktopHost.ToggleFullscreen();
            }

            Keep(Current with { Fullscreen = value });
        }
    }

    public float MasterVolume
    {
        get => Current.MasterVolume;
        set
        {
            var volume = float.IsNaN(value) ? Current.MasterVolume : Math.Clamp(value, 0f, 1f);
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetMasterVolume(volume);
            }

            Keep(Current with { MasterVolume = volume });
        }
    }

    private void Keep(Preferences preferences)
    {
        Current = preferences;
        PreferencesFile.Save(dataDirectory, preferences, Console.Error.WriteLine);
    }
}
