// The choices the Options panel changes, kept by the host from one run to the next.
namespace FamilyErrands.Engine.Platform;

public interface IPlayerOptions
{
    /// <summary>High graphics (sun shadows, surface detail); the renderer takes it at the next start.</summary>
    bool HighGraphics { get; set; }

    bool Fullscreen { get; set; }

    /// <summary>0 (silent) to 1; other values are brought into that range.</summary>
    float MasterVolume { get; set; }
}
