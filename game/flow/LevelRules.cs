// What the shared components ask about a level: its number, its first-run allowed time, and the
// rules that differ from level to level. A row of the level table; the level's content adds the rest.
namespace FamilyErrands.Game.Flow;

public sealed record LevelRules(int Number, float AllowedSeconds)
{
    /// <summary>When Mom walks with her hands full ("WalkingHolding") instead of her plain walk.</summary>
    public CarriedWalk Carrying { get; init; } = CarriedWalk.Never;

    /// <summary>The passers-by are agitated from the start, and knocking one down completes the level.</summary>
    public bool HasFighters { get; init; }

    /// <summary>Touching a passer-by fails the level.</summary>
    public bool FailsOnTouch { get; init; }
}
