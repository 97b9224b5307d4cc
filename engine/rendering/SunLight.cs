// The one directional light of a scene; it shines along its object's forward axis.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class SunLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 0.7f;

    protected override void OnEnabled() => RenderRegistry.Of(World).Suns.Join(this);

    protected override void OnDisabled() => RenderRegistry.Of(World).Suns.Leave(this);
}
