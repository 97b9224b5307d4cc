// One place on the bot's route where the render bench stops the level and times its frame: what
// it is (the start, the pick-up, the busiest point, the delivery), the frame of play it is reached
// on, and where Mom stood then, so a second play can show it reached the same place.
using System.Numerics;

namespace FamilyErrands.Bench.Suites;

internal readonly record struct RouteViewpoint(string Name, int Frame, Vector3 MomAt);
