// A filled, optionally rounded rectangle or a picture. It also blocks clicks to what lies below
// unless RaycastTarget is off.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiImage : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A picture drawn over the whole rectangle, tinted by <see cref="Color"/>.</summary>
    public ImageData? Texture { get; set; }

    public bool RaycastTarget { get; set; } = true;
}
