// The primitive a block is drawn with; its collider is always the block's box.
namespace FamilyErrands.Game.Content.Neighbourhood;

public enum BlockShape
{
    Box,
    Cylinder,
    Sphere,

    /// <summary>Base at the bottom of the block, tip at its top (fir trees, lamp shades).</summary>
    Cone,
}
