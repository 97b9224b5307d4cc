// The root of a screen-space UI tree. Canvases draw in SortOrder, higher on top; the canvas
// keeps a reference height of 1080 units and its width follows the window's aspect.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class Canvas : Behaviour
{
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>Canvas size in reference units for a window of <paramref name="screenSize"/> pixels.</summary>
    public static Vector2 SizeFor(Vector2 screenSize) =>
        new(ReferenceHeight * (screenSize.X / screenSize.Y), ReferenceHeight);

    /// <summary>Pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public static float ScaleFor(Vector2 screenSize) => screenSize.Y / ReferenceHeight;

    // The world's pointer routing joins with its first canvas, so the frame's input step reaches it.
    protected override void OnCreated() => _ = World.Ui;
}
