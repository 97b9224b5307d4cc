// When a level has Mom walk holding something in both hands.
namespace FamilyErrands.Game.Flow;

public enum CarriedWalk
{
    /// <summary>Her plain walk all level (an item in one hand does not change it).</summary>
    Never,

    /// <summary>She starts with the item and walks plainly once the pick-up has taken it.</summary>
    UntilPickUp,

    /// <summary>She walks plainly until the pick-up puts the item in her hands.</summary>
    AfterPickUp,
}
