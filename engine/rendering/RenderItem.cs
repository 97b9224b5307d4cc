// One mesh to draw this frame with its material and world matrix (System.Numerics layout).
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

public readonly record struct RenderItem(Mesh Mesh, Material Material, Matrix4x4 World);
