// What a ray cast met first.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
