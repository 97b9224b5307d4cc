// What one frame of the bot's play showed the render bench's scouting: where Mom stood, the goal
// she headed for and whether she stood at it, and, on the frames drawn, how many draws the 3D took.
using System.Numerics;

namespace FamilyErrands.Bench.Suites;

internal readonly record struct RouteFrame(int Frame, Vector3 MomAt, object? Goal, bool GoalIsDelivery, bool AtGoal, int? DrawCalls);
