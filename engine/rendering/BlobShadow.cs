// A soft dark disc on the ground under a character, so a player can tell where it stands.
// The disc lies at the object's position plus Offset, which keeps it on the floor under the feet.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class BlobShadow : Behaviour
{
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.45f;

    /// <summary>Offset from the object's position to the floor point under it, in world units.</summary>
    public Vector3 Offset { get; set; } = new(0f, 0.02f, 0f);

    protected override void OnEnabled() => RenderRegistry.Of(World).BlobShadows.Join(this);

    protected override void OnDisabled() => RenderRegistry.Of(World).BlobShadows.Leave(this);
}
