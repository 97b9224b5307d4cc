// The edge smoothing reads only the picture's pixels the 3D filled: with a banner's rows left
// unfilled, a read near the banner takes the last filled row instead of the clear colour under it.
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class FxaaSampleBoxTests
{
    // GL counts rows from the bottom: a banner over the screen's bottom rows raises the box's floor.
    [Theory]
    [InlineData(1280, 720, 0, 720, 0, 719)]
    [InlineData(1280, 720, 0, 640, 80, 719)]
    [InlineData(1280, 720, 80, 720, 0, 639)]
    [InlineData(800, 600, 0, 533, 67, 599)]
    public void TheBoxSpansTheCentresOfTheOuterFilledPixels(int width, int height, int top, int bottom, int lowestGlRow, int highestGlRow)
    {
        var box = FxaaPass.SampleBox(width, height, (top, bottom));

        Assert.Equal((0.5f / width, (width - 0.5f) / width), (box.X, box.Z));
        Assert.Equal((lowestGlRow + 0.5f) / height, box.Y, 6);
        Assert.Equal((highestGlRow + 0.5f) / height, box.W, 6);
    }
}
