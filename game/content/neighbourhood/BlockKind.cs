// What a block of the world is for: it decides its collider, whether the navigation mesh walks on
// it or around it, and whether the camera may hide it.
namespace FamilyErrands.Game.Content.Neighbourhood;

public enum BlockKind
{
    /// <summary>The ground plane: tagged "ground", solid, walkable.</summary>
    Ground,

    /// <summary>A coloured floor or path laid on the ground: walkable, no collider of its own.</summary>
    Floor,

    /// <summary>A wall or fence: solid, an obstacle, tagged "Ignore" so the camera may hide it.</summary>
    Wall,

    /// <summary>Furniture, cars, sheds: solid obstacles.</summary>
    Furniture,

    /// <summary>Looks only: no collider, not an obstacle (rugs, pictures, lamps high up).</summary>
    Decor,
}
