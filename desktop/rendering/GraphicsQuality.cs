// How much the renderer spends on a frame. Low is the plain flat-shaded look any machine can draw;
// high adds sun shadows, soft corner shading and surface patterns.
namespace FamilyErrands.Desktop.Rendering;

public enum GraphicsQuality
{
    Low,
    High,
}
