// The parts of a kept banner worth copying: every pixel unlike the plain face lies in a region,
// regions hug what they hold, and marks a few pixels apart share one region.
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Tests.Desktop;

public sealed class UnlikeRegionsTests
{
    // A banner's face a strip of 120 by 20 pixels, and the letters' ink.
    private const int Width = 120, Height = 20;
    private static readonly Color Face = new(30, 55, 90, 255), Ink = new(250, 250, 250, 255);

    [Fact]
    public void APlainPictureHasNothingToCopy()
    {
        Assert.Empty(Find(Picture()));
    }

    [Fact]
    public void ALabelAndADistantLineAreCopiedApartEachCutToItsRows()
    {
        var picture = Picture();
        Mark(picture, 4, 3, 10, 14);
        Mark(picture, 60, 6, 50, 8);
        Assert.Equal([new Rectangle(4, 3, 10, 14), new Rectangle(60, 6, 50, 8)], Find(picture));
    }

    [Fact]
    public void LettersAFewPixelsApartShareARegionSpanningBothTheirRows()
    {
        var picture = Picture();
        Mark(picture, 40, 2, 5, 6);
        Mark(picture, 50, 10, 5, 6);
        Assert.Equal([new Rectangle(40, 2, 15, 14)], Find(picture));
    }

    [Fact]
    public void AFaintPixelAtThePicturesCornerIsStillCopied()
    {
        var picture = Picture();
        picture[(Height - 1) * Width] = Face with { B = 91 };
        Assert.Equal([new Rectangle(0, Height - 1, 1, 1)], Find(picture));
    }

    private static Color[] Picture() => Enumerable.Repeat(Face, Width * Height).ToArray();

    private static void Mark(Color[] picture, int x, int y, int width, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            picture.AsSpan((row * Width) + x, width).Fill(Ink);
        }
    }

    private static List<Rectangle> Find(Color[] picture)
    {
        var regions = new List<Rectangle>();
        UnlikeRegions.Find(picture, Width, Face, regions);
        return regions;
    }
}
