// Options for a host that keeps none across runs (headless runs, tests): they last the run.
namespace FamilyErrands.Engine.Platform;

public sealed class MemoryPlayerOptions : IPlayerOptions
{
    private float masterVolume = 1f;

    public bool HighGraphics { get; set; }

    public bool Fullscreen { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? masterVolume : Math.Clamp(value, 0f, 1f);
    }
}
