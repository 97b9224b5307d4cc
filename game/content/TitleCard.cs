// The title card of the two loading screens: the game's name over a warm sky, a tagline and a
// loading bar that fills over one cycle, once or again and again.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content;

public static class TitleCard
{
    public static SceneObject Build(Scene scene, string tagline, float barCycleSeconds, bool barRepeats)
    {
        var canvas = UiFactory.Canvas(scene, "TitleCanvas");
        UiFactory.Backdrop(canvas, Palette.Sky);
        var scenery = UiFactory.Scenery(canvas);
        // The sun sits in the corner, where no screen shape brings the title up against it.
        UiFactory.Panel(scenery, "Sun", new Vector2(1f, 0f), new Vector2(220f, 220f), Palette.Sun, 110f, new Vector2(40f, -40f));
        UiFactory.Panel(scenery, "Hill", new Vector2(0.5f, 1f), new Vector2(2600f, 380f), Palette.Leaf, 190f, new Vector2(0f, 120f));
        // Boxes no wider than the narrowest screen's 1080 units, the title's ending above the tagline's.
        UiFactory.Label(canvas, "Title", "FamilyErrands", new Vector2(0.5f, 0.36f), new Vector2(1000f, 170f), 150f, Palette.Ink);
        UiFactory.Label(canvas, "Tagline", tagline, new Vector2(0.5f, 0.5f), new Vector2(1000f, 80f), 52f, Palette.InkSoft);

        var track = UiFactory.Panel(canvas, "LoadingBar", new Vector2(0.5f, 0.68f), new Vector2(760f, 36f), Palette.Panel, 18f);
        var fill = scene.CreateObject("Fill", track.SceneObject);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(ProgressBarAnimation.LeastFill, 1f);
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = Vector2.Zero;
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Color = Palette.Accent;
        fillImage.CornerRadius = 18f;
        var animation = track.SceneObject.AddComponent<ProgressBarAnimation>();
        animation.Fill = fillRect;
        animation.CycleSeconds = barCycleSeconds;
        animation.Repeats = barRepeats;
        return canvas;
    }
}
