// One blob shadow to draw this frame: centre on the floor, radius and darkness.
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

public readonly record struct ShadowItem(Vector3 Center, float Radius, float Opacity);
