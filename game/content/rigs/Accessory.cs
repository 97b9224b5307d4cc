// The one thing a humanoid wears besides clothes, in the colour the look names for it.
namespace FamilyErrands.Game.Content.Rigs;

public enum Accessory
{
    None,

    /// <summary>A tie down the shirt front, in the trousers' colour.</summary>
    Tie,

    /// <summary>Round spectacles with thin dark frames.</summary>
    Glasses,

    /// <summary>A full beard in the hair's colour.</summary>
    Beard,

    /// <summary>A peaked uniform cap in the trousers' colour.</summary>
    Cap,

    /// <summary>A sweatband round the forehead, in the shoes' colour.</summary>
    Headband,

    /// <summary>A hood up over the head, in the shirt's colour.</summary>
    Hood,
}
