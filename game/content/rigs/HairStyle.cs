// The shape of a humanoid's hair, so people with similar colours still differ at a glance.
namespace FamilyErrands.Game.Content.Rigs;

public enum HairStyle
{
    /// <summary>A close cap of hair.</summary>
    Crop,

    /// <summary>The cap and a tail hanging from the back of the head.</summary>
    Ponytail,

    /// <summary>The cap and a curtain of hair down to the shoulders.</summary>
    Flowing,

    /// <summary>The cap and full sides, cut at the jaw.</summary>
    Bob,

    /// <summary>The cap and a round bun on the crown.</summary>
    Bun,

    /// <summary>The cap and a tail on each side.</summary>
    Pigtails,

    /// <summary>The cap and tufts standing up.</summary>
    Spiky,

    /// <summary>The cap and a crown of curls.</summary>
    Curly,

    /// <summary>No cap: a band of hair round the back of the head only.</summary>
    Bald,
}
