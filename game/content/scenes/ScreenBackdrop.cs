// The outdoor scenery behind the menus and result screens: sky, sun, two rolling hills and a few
// little houses on the left, all kept low so the panels in front stay readable.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Scenes;

public static class ScreenBackdrop
{
    private static readonly Color FarHill = Color.FromHex("#7CC47F");

    public static void Build(SceneObject canvas)
    {
        UiFactory.Backdrop(canvas, Palette.Sky);
        var scenery = UiFactory.Scenery(canvas);
        // The sun peeks in from the corner, clear of the titles.
        UiFactory.Panel(scenery, "Sun", new Vector2(1f, 0f), new Vector2(200f, 200f), Palette.Sun, 100f, new Vector2(50f, -50f));
        UiFactory.Panel(scenery, "FarHill", new Vector2(0f, 1f), new Vector2(1500f, 460f), FarHill, 230f, new Vector2(-300f, 60f));
        for (var house = 0; house < 3; house++)
        {
            House(scenery, house, new Vector2(0f, 1f), new Vector2(60f + (house * 175f), -190f));
        }

        UiFactory.Panel(scenery, "Hill", new Vector2(0.5f, 1f), new Vector2(2800f, 400f), Palette.Leaf, 200f, new Vector2(0f, 200f));
    }

    private static void House(SceneObject scenery, int index, Vector2 anchor, Vector2 offset)
    {
        var walls = index % 2 == 0 ? Palette.Panel : Palette.PanelShade;
        var body = UiFactory.Panel(scenery, "House", anchor, new Vector2(130f, 120f), walls, 8f, offset).SceneObject;
        UiFactory.Panel(body, "Roof", new Vector2(0.5f, 0f), new Vector2(160f, 46f), Palette.Berry, 14f, new Vector2(0f, -30f));
        UiFactory.Panel(body, "Window", new Vector2(0.5f, 0.45f), new Vector2(44f, 40f), Palette.Sky, 6f);
    }
}
