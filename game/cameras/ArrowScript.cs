// The direction arrow over the player's head: turns with respect to the current goal.
namespace FamilyErrands.Game.Cameras;

public sealed class ArrowScript : TargetTurner
{
}
