// The drawable half of a minimap marker, on the marker's icon object: while it lives and is
// active, the minimap draws the marker.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class MinimapIcon : Behaviour
{
    public MinimapMarker? Marker { get; internal set; }
}
