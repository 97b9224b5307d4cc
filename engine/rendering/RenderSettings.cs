// The scene's sky, ambient light and fog. A scene without one is drawn with LightingEnvironment.Default.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class RenderSettings : Behaviour
{
    public LightingEnvironment Environment { get; set; } = LightingEnvironment.Default;

    protected override void OnEnabled() => RenderRegistry.Of(World).Settings.Join(this);

    protected override void OnDisabled() => RenderRegistry.Of(World).Settings.Leave(this);
}
