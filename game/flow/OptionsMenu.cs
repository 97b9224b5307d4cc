// The Options panel of the settings: graphics (from the next start), fullscreen and the master
// volume in tenths, each shown as it stands whenever the panel opens. The choices belong to the
// host (IPlayerOptions), which keeps them; a host without one keeps them for the run.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Flow;

public sealed class OptionsMenu : Behaviour
{
    public const float VolumeStep = 0.1f;

    private IPlayerOptions? options;

    public SceneObject Panel { get; set; } = null!;

    public UiText GraphicsCaption { get; set; } = null!;

    public UiText FullscreenCaption { get; set; } = null!;

    public UiText VolumeCaption { get; set; } = null!;

    private IPlayerOptions Options => options ??= World.Services.TryGet<IPlayerOptions>(out var hosted) ? hosted : new MemoryPlayerOptions();

    public void Open()
    {
        Show();
        Panel.SetActive(true);
        this.PlayClick();
    }

    public void Close()
    {
        Panel.SetActive(false);
        this.PlayClick();
    }

    public void ToggleGraphics()
    {
        Options.HighGraphics = !Options.HighGraphics;
        Show();
        this.PlayClick();
    }

    public void ToggleFullscreen()
    {
        Options.Fullscreen = !Options.Fullscreen;
        Show();
        this.PlayClick();
    }

    public void Louder() => StepVolume(+1);

    public void Quieter() => StepVolume(-1);

    private void StepVolume(int steps)
    {
        // Kept on whole tenths, so ten presses always reach silence or full volume.
        var tenths = (int)MathF.Round(Options.MasterVolume / VolumeStep) + steps;
        Options.MasterVolume = Math.Clamp(tenths, 0, 10) * VolumeStep;
        Show();
        this.PlayClick();
    }

    private void Show()
    {
        GraphicsCaption.Text = Options.HighGraphics ? "High" : "Low";
        FullscreenCaption.Text = Options.Fullscreen ? "On" : "Off";
        VolumeCaption.Text = ((int)MathF.Round(Options.MasterVolume * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
