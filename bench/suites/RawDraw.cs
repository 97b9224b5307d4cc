// One mesh draw of the raw redraw, resolved once when a recorded frame is loaded: the bench's own
// GPU mesh, the colour, the glow, the model matrix in raylib's layout and the program to use.
using System.Numerics;

namespace FamilyErrands.Bench.Suites;

internal readonly record struct RawDraw(Raylib_cs.Mesh Mesh, Raylib_cs.Color Color, Vector3 Emissive, Matrix4x4 Model, int Program);
