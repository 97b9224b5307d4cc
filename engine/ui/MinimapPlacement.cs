// Where a marker's icon goes on the minimap: on its spot while that is on the map, otherwise on
// the edge in the direction of the marked object, with the way out to it for a pointing pip.
using System.Numerics;

namespace FamilyErrands.Engine.Ui;

public readonly record struct MinimapPlacement(Vector2 Position, bool AtEdge, Vector2 Outward);
