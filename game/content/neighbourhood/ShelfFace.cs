// The side of a shelf or cupboard a row of items stands against, named by the way it looks.
namespace FamilyErrands.Game.Content.Neighbourhood;

public enum ShelfFace
{
    North,
    South,
    East,
    West,
}
