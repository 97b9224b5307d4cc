// The ground's turned copy hides the minimap's panel only where it holds all of it: a point is in
// the copy when it lies strictly inside its four corners, whichever way round they run.
using System.Numerics;
using FamilyErrands.Desktop.Ui;

namespace FamilyErrands.Tests.Desktop;

public sealed class MinimapGroundTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(60f, 0f, true)]
    [InlineData(70.6f, 0f, true)]
    [InlineData(36f, 36f, false)]
    [InlineData(35f, 35f, true)]
    [InlineData(71f, 0f, false)]
    [InlineData(-200f, 10f, false)]
    [InlineData(0f, 80f, false)]
    public void APointIsInTheTurnedCopyOnlyStrictlyInsideItsCorners(float x, float y, bool held)
    {
        // A square of side 100 turned 45 degrees about the origin: its corners 70.71 from the middle.
        Vector2[] corners = [new(0f, -70.71f), new(70.71f, 0f), new(0f, 70.71f), new(-70.71f, 0f)];
        Assert.Equal(held, MinimapGround.QuadHolds(corners, new Vector2(x, y)));
        Array.Reverse(corners);
        Assert.Equal(held, MinimapGround.QuadHolds(corners, new Vector2(x, y)));
    }

    [Fact]
    public void APointOnAnEdgeIsNotHeld()
    {
        Vector2[] corners = [new(0f, 0f), new(100f, 0f), new(100f, 100f), new(0f, 100f)];
        Assert.False(MinimapGround.QuadHolds(corners, new Vector2(100f, 40f)));
        Assert.True(MinimapGround.QuadHolds(corners, new Vector2(99.9f, 40f)));
    }
}
