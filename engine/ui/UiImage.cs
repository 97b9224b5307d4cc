// A filled, optionally rounded rectangle, its outline only, or a picture. It also blocks clicks
// to what lies below unless RaycastTarget is off.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiImage : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Over 0, only a band this wide (canvas units) inside the rectangle's edge is drawn, a ring following its corners.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A picture drawn over the whole rectangle, tinted by <see cref="Color"/>.</summary>
    public ImageData? Texture { get; set; }

    public bool RaycastTarget { get; set; } = true;
}
