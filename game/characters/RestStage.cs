// Where a pedestrian is in its rest at a point: stopping, resting, leaving again, or not resting.
namespace FamilyErrands.Game.Characters;

internal enum RestStage
{
    None,
    Stopping,
    Resting,
    Leaving,
}
