// World.MinimapIcons: the icons a minimap draws, kept as they go live and leave, so drawing the
// map each frame reads a short list instead of searching the whole scene tree.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class MinimapIcons
{
    private readonly List<MinimapIcon> live = [];

    /// <summary>The live icons in the order they went live; drawn in that order, later on top.</summary>
    public ListView<MinimapIcon> Live => new(live);

    internal void Join(MinimapIcon icon) => live.Add(icon);

    // Order kept: a map has a handful of icons, and which one lies on top must not jump.
    internal void Leave(MinimapIcon icon) => live.Remove(icon);
}
