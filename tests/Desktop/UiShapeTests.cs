// Flat UI shapes: which cover the whole screen (so the 3D behind is never seen), which are the
// same, and the corner radius raylib really draws (what decides how much of a button's lip shows).
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Checks three answers a shape gives from its rectangle, radius and colour alone, so no window is
/// needed.
/// </summary>
public sealed class UiShapeTests
{
    /// <summary>
    /// The failing rows each miss by one thing: alpha 254, a rounded corner, a top row left bare by
    /// starting at Y 1, or a width one pixel short. Reaching past the screen on all sides still
    /// counts as covering it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 0f, 255, true)]
    [InlineData(-10f, -10f, 1300f, 740f, 0f, 255, true)]
    [InlineData(0f, 0f, 1280f, 720f, 0f, 254, false)]
    [InlineData(0f, 0f, 1280f, 720f, 12f, 255, false)]
    [InlineData(0f, 1f, 1280f, 720f, 0f, 255, false)]
    [InlineData(0f, 0f, 1279f, 720f, 0f, 255, false)]
    public void CoversTheScreenOnlyWhenOpaqueSquareAndAtLeastAsLarge(float x, float y, float width, float height, float radius, int alpha, bool covers)
    {
        var shape = new UiShape(new Rectangle(x, y, width, height), radius, new Color(10, 20, 30, alpha));
        Assert.Equal(covers, shape.CoversScreen(1280, 720));
    }

    [Fact]
    public void ShapesDifferingInAnyFieldAreNotTheSame()
    {
        var shape = new UiShape(new Rectangle(1, 2, 3, 4), 5f, new Color(6, 7, 8, 9));
        // An equal shape built separately must match, so the comparison goes by values. The three
        // after it change only the height, the radius or the alpha.
        Assert.True(shape.SameAs(new UiShape(new Rectangle(1, 2, 3, 4), 5f, new Color(6, 7, 8, 9))));
        Assert.False(shape.SameAs(new UiShape(new Rectangle(1, 2, 3, 5), 5f, new Color(6, 7, 8, 9))));
        Assert.False(shape.SameAs(new UiShape(new Rectangle(1, 2, 3, 4), 4f, new Color(6, 7, 8, 9))));
        Assert.False(shape.SameAs(new UiShape(new Rectangle(1, 2, 3, 4), 5f, new Color(6, 7, 8, 10))));
    }

    /// <summary>
    /// A 100 x 40 shape caps a radius of 30 at 20, and a 30 x 80 one caps 60 at 15, whichever side
    /// is the shorter. A radius of 0.5 comes back as 0, a square corner.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, 12f, 12f)]
    [InlineData(100f, 40f, 30f, 20f)]
    [InlineData(30f, 80f, 60f, 15f)]
    [InlineData(100f, 40f, 0.5f, 0f)]
    public void CornerRadiusIsNeverMoreThanHalfTheShortSide(float width, float height, float radius, float drawn)
    {
        var shape = new UiShape(new Rectangle(0, 0, width, height), radius, new Color(1, 2, 3, 255));
        Assert.Equal(drawn, shape.CornerRadius);
    }
}
