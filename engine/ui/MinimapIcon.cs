// The drawable half of a minimap marker, on the marker's icon object: while it lives and is
// active, it is on the world's list of icons and the minimap draws the marker.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class MinimapIcon : Behaviour
{
    public MinimapMarker? Marker { get; internal set; }

    protected override void OnEnabled() => World.MinimapIcons.Join(this);

    protected override void OnDisabled() => World.MinimapIcons.Leave(this);
}
