// The root of a screen-space UI tree. Canvases draw in SortOrder, higher on top. Screens are laid
// out for a 1920x1080 reference and scaled by the window's smaller side, so the canvas is always
// at least 1080 units each way: landscape windows widen it, portrait windows lengthen it.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class Canvas : Behaviour
{
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>Canvas size in reference units for a window of <paramref name="screenSize"/> pixels.</summary>
    public static Vector2 SizeFor(Vector2 screenSize) => screenSize / ScaleFor(screenSize);

    /// <summary>Pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public static float ScaleFor(Vector2 screenSize) => MathF.Min(screenSize.X, screenSize.Y) / ReferenceHeight;

    // The world's pointer routing joins with its first canvas, so the frame's input step reaches it.
    protected override void OnCreated() => _ = World.Ui;

    // The keyboard focus and the renderer look at the canvases on screen every frame, so they
    // sign in and out rather than being searched for through the whole scene.
    protected override void OnEnabled() => World.Ui.SignIn(this);

    protected override void OnDisabled() => World.Ui.SignOut(this);
}
