// The scene's sky, ambient light and fog. A scene without one is drawn with LightingEnvironment.Default.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class RenderSettings : Behaviour
{
    public LightingEnvironment Environment { get; set; } = LightingEnvironment.Default;
}
