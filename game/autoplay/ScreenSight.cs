// One look at the screen, as a person playing takes it in: which way Mom faces, which way the
// goal arrow over her head points (when it is drawn), where the glowing goal lies from her (when
// it is in the picture), whether the hand button is up, whether something to keep clear of is
// drawn just ahead of her, whether she stands in a camera's sweep, and which way to step off the
// line of someone coming straight at her.
// Directions lie on the floor.
using System.Numerics;

namespace FamilyErrands.Game.Autoplay;

public readonly record struct ScreenSight(
    Vector3 Facing,
    Vector3? Arrow,
    Vector3? ToGoal,
    bool HandButton,
    bool DangerAhead,
    bool InBeamSweep,
    Vector3? GiveWay);
