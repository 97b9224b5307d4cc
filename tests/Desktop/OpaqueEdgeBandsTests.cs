// Which screen rows the 3D, or a menu's kept backdrop, may leave unfilled: only rows an opaque flat
// shape spanning the whole width paints over: not a rounded shape's open corners, nor the rows a
// pressed button sinks off; for the backdrop, only shapes of the canvases drawn after its own.
using System.Numerics;
using FamilyErrands.Desktop.Ui;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

public sealed class OpaqueEdgeBandsTests
{
    // At 1280x720 a canvas unit is two thirds of a pixel: a band 120 units high is 80 rows.
    private const int Width = 1280;
    private const int Height = 720;

    [Theory]
    [InlineData(1f, 1f, 0f, false, 0, 640)]
    [InlineData(0f, 1f, 0f, false, 80, 720)]
    [InlineData(1f, 0.9f, 0f, false, 0, 720)]
    [InlineData(1f, 1f, 15f, false, 0, 720)]
    [InlineData(1f, 1f, 0f, true, 0, 640)]
    [InlineData(1f, 1f, 0f, false, 0, 640, true)]
    [InlineData(1f, 1f, 0f, true, 0, 643, true)]
    [InlineData(0f, 1f, 0f, true, 0, 720, true)]
    public void OnlyAnOpaqueEdgeToEdgeBandIsLeftUnfilled(float edge, float alpha, float radiusUnits, bool isButton, int top, int bottom, bool pressed = false)
    {
        var world = Screen(canvas => Band(canvas, edge, 1920f, alpha, radiusUnits, isButton));
        if (pressed)
        {
            world.Input.SetPointer(new Vector2(Width / 2f, edge == 0f ? 10f : Height - 10f), isHeld: true);
            world.Tick(0.02f);
        }

        Assert.Equal((top, bottom), RowsLeftVisible(world));
    }

    [Fact]
    public void AShapeShortOfEitherSideOrSwitchedOffLeavesEveryRow()
    {
        var world = Screen(canvas => Band(canvas, 1f, 1900f, 1f, 0f, false));
        Assert.Equal((0, Height), RowsLeftVisible(world));

        var banner = Screen(canvas => Band(canvas, 1f, 1920f, 1f, 0f, false));
        banner.Find("Band")!.SetActive(false);
        Assert.Equal((0, Height), RowsLeftVisible(banner));
    }

    [Fact]
    public void ABackdropLeavesOnlyTheRowsOfTheCanvasesDrawnAfterItsOwnUnfilled()
    {
        var world = Screen(canvas =>
        {
            Band(canvas, 0f, 1920f, 1f, 0f, false).GetComponent<RectTransform>()!.Stretch();
            var later = canvas.World.CreateObject("Later");
            later.AddComponent<Canvas>().SortOrder = 1;
            later.AddComponent<RectTransform>().Stretch();
            Band(later, 1f, 1920f, 1f, 0f, false);
        });

        // The backdrop itself covers every row; the banner on the later canvas covers the last 80.
        Assert.Equal((0, 0), RowsLeftVisible(world));
        Assert.Equal((0, 640), RowsLeftVisible(world, firstCanvas: 1));
    }

    [Theory]
    [InlineData(AdBannerEdge.Bottom)]
    [InlineData(AdBannerEdge.Top)]
    public void TheAdvertBannersRowsAreLeftOutOfTheThreeDee(AdBannerEdge edge)
    {
        var test = TestWorld.Empty();
        test.World.Input.SetScreenSize(Width, Height);
        var ads = test.World.CreateObject("Ads").AddComponent<LocalAdMediation>();
        ads.Initialize("");
        ads.LoadBanner(AdBannerSize.Standard, edge);
        test.Run(1);
        var banner = test.World.Find("AdBanner")!.GetComponent<RectTransform>()!.GetCanvasRect();
        var pixelsPerUnit = Canvas.ScaleFor(new Vector2(Width, Height));

        var expected = edge == AdBannerEdge.Bottom
            ? (0, (int)MathF.Ceiling(banner.Y * pixelsPerUnit))
            : ((int)MathF.Floor((banner.Y + banner.Height) * pixelsPerUnit), Height);
        Assert.Equal(expected, RowsLeftVisible(test.World));
        Assert.NotEqual((0, Height), expected);
    }

    private static (int Top, int Bottom) RowsLeftVisible(World world, int firstCanvas = 0)
    {
        var list = new RenderList();
        list.Collect(world);
        return OpaqueEdgeBands.RowsLeftVisible(list, Width, Height, firstCanvas);
    }

    private static World Screen(Action<SceneObject> build)
    {
        void Build(Scene scene)
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            build(canvas);
        }

        var test = new TestWorld(("Screen", Build));
        test.World.Input.SetScreenSize(Width, Height);
        test.World.Start();
        test.Frames(2);
        return test.World;
    }

    // A band 120 units high along the top (edge 0) or bottom (edge 1), centred across the screen.
    private static SceneObject Band(SceneObject canvas, float edge, float widthUnits, float alpha, float radiusUnits, bool isButton)
    {
        var band = canvas.World.CreateObject("Band", canvas);
        var rect = band.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, edge);
        rect.AnchorMax = new Vector2(0.5f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(widthUnits, 120f);
        var image = band.AddComponent<UiImage>();
        image.Color = new Color(0.2f, 0.3f, 0.4f, alpha);
        image.CornerRadius = radiusUnits;
        if (isButton)
        {
            band.AddComponent<UiButton>();
        }

        return band;
    }
}
