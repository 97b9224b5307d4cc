// A coloured rectangle of the ground seen from above (a room's floor, a wall, a road), in world x/z.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public readonly record struct MinimapArea(float MinX, float MinZ, float MaxX, float MaxZ, Color Color);
