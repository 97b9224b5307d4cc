// A faint pattern the high graphics setting draws over a material's colour, in world space, so
// floors, ground and walls read as what they are made of. The colour stays what a player reads.
namespace FamilyErrands.Engine.Rendering;

public enum SurfacePattern
{
    Plain,
    Tiles,
    Planks,
    Carpet,
    Grass,
    Paving,
    Asphalt,
    Brick,
    Siding,
}
