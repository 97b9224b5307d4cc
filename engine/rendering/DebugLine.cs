// One debug line segment in world space, shown until the scaled game time ShownUntil.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double ShownUntil);
