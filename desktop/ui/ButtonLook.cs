// How a button's face is tinted and how far it stands on its lip, shared by the drawing and by
// the check of what the UI covers.
using FamilyErrands.Engine.Ui;
using EngineColor = FamilyErrands.Engine.Core.Color;

namespace FamilyErrands.Desktop.Ui;

internal static class ButtonLook
{
    /// <summary>The height of the darker lip under a button, in canvas units.</summary>
    public const float LipUnits = 6f;

    /// <summary>The share of the lip a pressed button sinks by.</summary>
    public const float PressedSink = 0.7f;

    /// <summary>The face's colour: greyed and see-through when it cannot be pressed, darker while pressed.</summary>
    public static EngineColor FaceColor(EngineColor color, UiButton? button)
    {
        if (button is { Interactable: false })
        {
            return EngineColor.Lerp(color, new EngineColor(0.6f, 0.6f, 0.6f, color.A * 0.7f), 0.55f);
        }

        return button is { Enabled: true, IsPressed: true } ? new EngineColor(color.R * 0.82f, color.G * 0.82f, color.B * 0.82f, color.A) : color;
    }
}
