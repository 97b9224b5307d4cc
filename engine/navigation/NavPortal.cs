// A shared edge between two neighbouring regions, with its ends named as seen when walking
// through it from the owning region to the neighbour.
using System.Numerics;

namespace FamilyErrands.Engine.Navigation;

internal readonly record struct NavPortal(int Neighbor, Vector2 Left, Vector2 Right, float Height);
