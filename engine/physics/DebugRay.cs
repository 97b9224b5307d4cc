// A ray the game asked to see for a while; the renderer draws the live ones.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

public readonly record struct DebugRay(Vector3 Origin, Vector3 Direction, float Length, Color Color, double ShownUntil);
