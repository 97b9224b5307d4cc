// The parts of a kept backdrop picture worth copying: every pixel its shapes touch is inside a
// region, regions stay on the screen, and two regions merge only when that costs no extra pixels.
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Tests.Desktop;

public sealed class TouchedRegionsTests
{
    private static readonly Color Grass = new(90, 180, 90, 255);

    [Fact]
    public void TheFirstShapesAreLeftOutAndTheRestRoundOutToWholePixelsOnTheScreen()
    {
        var regions = Find(1, Shape(0, 0, 1280, 720), Shape(1180.4f, -33f, 133f, 133f));
        Assert.Equal([new Rectangle(1180, 0, 100, 100)], regions);
    }

    [Fact]
    public void OverlappingHillsBecomeOneBandWhileADistantSunStaysApart()
    {
        var regions = Find(1, Shape(0, 0, 1280, 720), Shape(1180f, -33f, 133f, 133f), Shape(-200f, 453f, 1000f, 307f), Shape(-293f, 587f, 1867f, 267f));
        Assert.Equal([new Rectangle(1180, 0, 100, 100), new Rectangle(0, 453, 1280, 267)], regions);
    }

    [Fact]
    public void ARegionGrownByAMergeMergesWithOneItNowOverlaps()
    {
        // The third shape bridges the first two, so all three end up one region.
        var regions = Find(0, Shape(0, 0, 100, 100), Shape(200, 0, 100, 100), Shape(50, 0, 200, 100));
        Assert.Equal([new Rectangle(0, 0, 300, 100)], regions);
    }

    [Fact]
    public void ShapesWhollyOffTheScreenTouchNothing()
    {
        Assert.Empty(Find(0, Shape(-300, 0, 200, 100), Shape(0, 800, 100, 100)));
    }

    private static List<Rectangle> Find(int first, params UiShape[] shapes)
    {
        var regions = new List<Rectangle>();
        TouchedRegions.Find([.. shapes], first, 1280, 720, regions);
        return regions;
    }

    private static UiShape Shape(float x, float y, float width, float height) => new(new Rectangle(x, y, width, height), 0f, Grass);
}
