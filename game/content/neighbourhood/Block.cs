// One box of the world: where it stands (centre), how big it is, its colour and its kind, for a
// screen or lamp the light it gives off itself, and whether it is detail only high graphics draws.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Neighbourhood;

public sealed record Block(string Name, Vector3 Center, Vector3 Size, Color Color, BlockKind Kind, BlockShape Shape = BlockShape.Box, Color? Glow = null)
{
    /// <summary>Drawn at high graphics only (see <see cref="Engine.Rendering.Material.IsDetail"/>).</summary>
    public bool IsDetail { get; init; }

    /// <summary>A block standing on the ground: <paramref name="x"/>, <paramref name="z"/> its centre, its base at <paramref name="baseY"/>.</summary>
    public static Block Standing(string name, float x, float z, Vector3 size, Color color, BlockKind kind, float baseY = 0f, BlockShape shape = BlockShape.Box) =>
        new(name, new Vector3(x, baseY + (size.Y / 2f), z), size, color, kind, shape);
}
