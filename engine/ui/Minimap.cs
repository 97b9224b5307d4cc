// A small top-down map on the canvas: the areas of the ground around a target, turned so the view
// source (the follow camera) looks up it, with the markers of the scene on top, the cone the
// source sees and a north mark on the rim, so the map and the screen agree on which way is which.
// The element's rectangle is the map; ViewRadius world units from the target reach its edge.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class Minimap : Behaviour
{
    private float viewRadius = 16f;
    private float viewHalfAngle = 40f;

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

    /// <summary>The camera whose view the map shows as a cone; none draws no cone.</summary>
    public Transform? ViewFrom { get; set; }

    /// <summary>Half the view source's horizontal field of view, in degrees.</summary>
    public float ViewHalfAngle
    {
        get => viewHalfAngle;
        set
        {
            if (value is <= 0f or >= 90f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The minimap's view cone needs a half-angle between 0 and 90 degrees.");
            }

            viewHalfAngle = value;
        }
    }

    public Color ViewConeColor { get; set; } = new(1f, 0.99f, 0.95f, 0.34f);

    public Color Background { get; set; } = new(0.16f, 0.2f, 0.28f, 0.85f);

    public List<MinimapArea> Areas { get; } = [];
}
