// The level-select screen: a numbered button a level of the table, in rows of at most five that
// shrink together into the room between the title and the advert banner, each with its star slots,
// its three stars ("Star3" is the first earned, "Star1" the third) and a lock over it that keeps
// the number in sight and shakes the button when pressed, and a back button at the top left. The
// screen's manager opens the locks and switches the stars.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class SelectLevelScene
{
    private const float ButtonSide = 230f;

    // The grid keeps below the title's bottom edge and above the advert banner along the bottom.
    private const float TitleBottom = 190f;
    private const float BannerHeight = 110f;
    /// <summary>
    /// Centre-to-centre distance: with 230-unit buttons it leaves 40 between columns and 70 between
    /// rows, where the stars hang below the button's edge.
    /// </summary>
    private static readonly Vector2 Spacing = new(270f, 300f);
    private static readonly Vector2 StarSize = new(62f, 62f);
    private static readonly Color LockedColor = Color.FromHex("#8A8796");
    private static readonly Color LockBadgeColor = Color.FromHex("#5E5B6B");
    /// <summary>
    /// Left-to-right order on the button; the position in this array sets the star's offset.
    /// </summary>
    private static readonly string[] StarNames = ["Star3", "Star2", "Star1"];

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "SelectLevelCanvas");
        ScreenBackdrop.Build(canvas);
        UiFactory.Label(canvas, "Title", "Choose a level", new Vector2(0.5f, 0f), new Vector2(680f, 130f), 96f, Palette.Ink, new Vector2(0f, 60f));

        var manager = scene.CreateObject("SelectLevelManager").AddComponent<SelectLevelManager>();
        UiFactory.IconButton(canvas, "BackButton", GameIcons.Back, Vector2.Zero, 130f, Palette.Night, new Vector2(50f, 50f)).Clicked += manager.BackButtonPressed;

        var count = LevelTable.Of(scene.World).Count;
        var layout = LevelGridLayout.For(count);
        var area = UiFactory.Rect(canvas, "LevelGridArea", Vector2.Zero, Vector2.Zero).SceneObject.GetComponent<RectTransform>()!;
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.Pivot = Vector2.Zero;
        area.AnchoredPosition = new Vector2(0f, TitleBottom);
        area.SizeDelta = new Vector2(0f, -(TitleBottom + BannerHeight));
        var grid = UiFactory.Rect(area.SceneObject, "LevelGrid", new Vector2(0.5f, 0.5f), new Vector2(Spacing.X * layout.Columns, Spacing.Y * layout.Rows)).SceneObject;
        grid.AddComponent<ShrinkToFit>().Margin = 20f;
        manager.LevelButton = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            manager.LevelButton[i] = LevelButton(grid, layout.Cell(i + 1), i + 1, manager);
        }
    }

    private static SceneObject LevelButton(SceneObject grid, Vector2 cell, int level, SelectLevelManager manager)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        var button = UiFactory.Panel(grid, "LevelButton" + number, cell, new Vector2(ButtonSide, ButtonSide), Palette.Accent, 48f).SceneObject;
        button.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var press = button.AddComponent<UiButton>();
        press.Clicked += () => manager.LevelSelectButtonPressed(level);
        if (level == 1)
        {
            press.FocusedFirst();
        }

        UiFactory.Label(button, "Number", number, new Vector2(0.5f, 0.2f), new Vector2(ButtonSide, 130f), 120f, Palette.Cream);

        for (var star = 0; star < StarNames.Length; star++)
        {
            var offset = new Vector2((star - 1) * 70f, -20f);
            UiFactory.Icon(button, "StarSlot", GameIcons.StarShape, new Vector2(0.5f, 1f), StarSize, Palette.AccentDark, offset);
            UiFactory.Icon(button, StarNames[star], GameIcons.StarShape, new Vector2(0.5f, 1f), StarSize, Palette.Sun, offset);
        }

        // A locked level keeps its number in sight, under a round lock badge.
        var lockCover = UiFactory.Panel(button, "Lock", new Vector2(0.5f, 0.5f), new Vector2(ButtonSide, ButtonSide), LockedColor, 48f);
        lockCover.RaycastTarget = false;
        var badge = UiFactory.Panel(lockCover.SceneObject, "LockBadge", new Vector2(0.5f, 0.15f), new Vector2(96f, 96f), LockBadgeColor, 48f);
        badge.RaycastTarget = false;
        UiFactory.Icon(badge.SceneObject, "LockIcon", GameIcons.Lock, new Vector2(0.5f, 0.5f), new Vector2(60f, 60f), Palette.Cream);
        UiFactory.Label(lockCover.SceneObject, "LockedNumber", number, new Vector2(0.5f, 0.9f), new Vector2(ButtonSide, 60f), 64f, Palette.Cream);

        var shake = button.AddComponent<LockedButtonShake>();
        shake.Lock = lockCover.SceneObject;
        press.Clicked += shake.Pressed;
        return button;
    }
}
