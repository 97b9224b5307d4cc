// A small top-down map on the canvas: the areas of the ground around a target, north up, with the
// markers of the scene on top. The element's rectangle is the map; ViewRadius world units from the
// target reach its edge.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class Minimap : Behaviour
{
    private float viewRadius = 16f;

    /// <summary>What the map is centred on, usually the player.</summary>
    public Transform? Target { get; set; }

    public float ViewRadius
    {
        get => viewRadius;
        set
        {
            if (value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The minimap needs a positive view radius in world units.");
            }

            viewRadius = value;
        }
    }

    public Color Background { get; set; } = new(0.16f, 0.2f, 0.28f, 0.85f);

    public List<MinimapArea> Areas { get; } = [];
}
