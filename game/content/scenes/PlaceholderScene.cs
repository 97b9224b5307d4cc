// A plain screen with the scene's name, for the scenes whose content comes later.
using System.Numerics;
using FamilyErrands.Engine.Scenes;

namespace FamilyErrands.Game.Content.Scenes;

public static class PlaceholderScene
{
    public static Action<Scene> Titled(string title) => scene =>
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        UiFactory.Backdrop(canvas, Palette.Sky);
        UiFactory.Label(canvas, "Title", title, new Vector2(0.5f, 0.4f), new Vector2(1400f, 200f), 110f, Palette.Ink);
    };
}
