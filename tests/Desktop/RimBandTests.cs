// A dark rim round an opaque inset face is filled as a band only when the face really covers the
// rest of it: an even margin on every side, corners that follow, and a face nothing shows through.
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Tests.Desktop;

public sealed class RimBandTests
{
    private static readonly Color Rim = new(30, 30, 36, 230);

    [Theory]
    // The timer: a 332 x 122 rim of radius 61 round a 320 x 110 pill of radius 55, at 2/3 scale.
    [InlineData(10f, 20f, 221.333f, 81.333f, 40.667f, 14f, 24f, 213.333f, 73.333f, 36.667f, 255, 4f)]
    // The objective line: a pill as high as it is round, its radius clamped to half its height.
    [InlineData(0f, 0f, 730f, 75f, 37.5f, 3f, 3f, 724f, 69f, 90f, 255, 3f)]
    // Translucent, the face lets the rim's inside show.
    [InlineData(10f, 20f, 221.333f, 81.333f, 40.667f, 14f, 24f, 213.333f, 73.333f, 36.667f, 254, 0f)]
    // One side's margin wider than the others'.
    [InlineData(10f, 20f, 221.333f, 81.333f, 40.667f, 14f, 24f, 210f, 73.333f, 36.667f, 255, 0f)]
    // Corners less round than a pill's that follow each other, and a face's rounder than the rim's.
    [InlineData(10f, 20f, 221.333f, 81.333f, 30f, 14f, 24f, 213.333f, 73.333f, 26f, 255, 4f)]
    [InlineData(10f, 20f, 221.333f, 81.333f, 30f, 14f, 24f, 213.333f, 73.333f, 28f, 255, 0f)]
    // A square face in a rounded rim.
    [InlineData(10f, 20f, 221.333f, 81.333f, 4.4f, 14f, 24f, 213.333f, 73.333f, 0.4f, 255, 0f)]
    // The face outside the rim.
    [InlineData(14f, 24f, 213.333f, 73.333f, 36.667f, 10f, 20f, 221.333f, 81.333f, 40.667f, 255, 0f)]
    public void TheBandIsTheEvenMarginOfAnOpaqueFaceWhoseCornersFollowTheRim(
        float x, float y, float width, float height, float radius, float innerX, float innerY, float innerWidth, float innerHeight, float innerRadius, int innerAlpha, float band)
    {
        var rim = new UiShape(new Rectangle(x, y, width, height), radius, Rim);
        var face = new UiShape(new Rectangle(innerX, innerY, innerWidth, innerHeight), innerRadius, new Color(255, 248, 235, innerAlpha));
        Assert.Equal(band, RimBand.ShowingWidth(rim, face), 3);
    }
}
