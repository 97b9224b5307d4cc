// The minimap's ground and view cone are cut to its rounded panel: what lies inside comes back
// in the order raylib fills, nothing reaches past a rounded corner, and what misses is dropped.
using System.Numerics;
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Each test cuts one polygon against the same 200 x 160 panel and inspects the points that come
/// back. The shapes cover the panel, lie inside it, overlap one corner or miss it. SignedArea
/// serves two purposes: its size is twice the polygon's area, and its sign tells the winding,
/// negative being counter-clockwise on a screen where Y grows downwards.
/// </summary>
public sealed class RoundedPanelCutTests
{
    private const float Radius = 20f;

    // 200 x 160 with corners of 20: roundness is a share of half the short side.
    private static readonly Rectangle Panel = new(10f, 30f, 200f, 160f);

    [Fact]
    public void AShapeOverTheWholePanelComesBackAsTheRoundedPanel()
    {
        var cut = PanelCut();
        ReadOnlySpan<Vector2> square = [new(0f, 0f), new(300f, 0f), new(300f, 300f), new(0f, 300f)];

        var inside = cut.Cut(square);

        // Each corner loses a square of side 20 less a quarter circle, together (4 - pi) x 400, or
        // about 343 of the 32000.
        var roundedArea = (Panel.Width * Panel.Height) - ((4f - MathF.PI) * Radius * Radius);
        // The 0.2 % tolerance, about 63 square pixels, leaves room for corners made of straight
        // pieces instead of true arcs.
        Assert.Equal(roundedArea, -RoundedPanelCut.SignedArea(inside) / 2f, roundedArea * 0.002f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShapeInsideIsKeptWholeInRaylibsFillingOrder(bool clockwiseOnScreen)
    {
        // As listed, this runs counter-clockwise on the screen, with a signed area of -9900;
        // reversed it gives +9900, and the cut must turn it round.
        Vector2[] triangle = [new(60f, 60f), new(60f, 150f), new(170f, 150f)];
        if (clockwiseOnScreen)
        {
            Array.Reverse(triangle);
        }

        var inside = PanelCut().Cut(triangle).ToArray();

        Assert.Equal(3, inside.Length);
        Assert.All(triangle, corner => Assert.Contains(corner, inside));
        Assert.True(RoundedPanelCut.SignedArea(inside) < 0f, "raylib fills counter-clockwise on the screen");
    }

    [Fact]
    public void NothingReachesPastARoundedCorner()
    {
        // The centre of the top left corner's arc, at (30, 50).
        var corner = new Vector2(Panel.X + Radius, Panel.Y + Radius);
        ReadOnlySpan<Vector2> overTheCorner = [new(0f, 0f), new(0f, 60f), new(60f, 60f), new(60f, 0f)];

        var inside = PanelCut().Cut(overTheCorner).ToArray();

        Assert.NotEmpty(inside);
        var inCornerSquare = inside.Where(p => p.X < corner.X && p.Y < corner.Y).ToArray();
        // Assert.All passes on an empty array, so this makes sure there are points to check.
        Assert.NotEmpty(inCornerSquare);
        Assert.All(inCornerSquare, p => Assert.True(Vector2.Distance(p, corner) <= Radius + 0.01f, $"{p} is past the corner"));
    }

    [Fact]
    public void AShapeBesideThePanelLeavesNothing()
    {
        ReadOnlySpan<Vector2> beside = [new(250f, 40f), new(250f, 90f), new(300f, 90f)];

        Assert.True(PanelCut().Cut(beside).IsEmpty);
    }

    private static RoundedPanelCut PanelCut()
    {
        var cut = new RoundedPanelCut();
        // Half the short side is 80, so a radius of 20 needs a roundness of 2 x 20 / 160 = 0.25.
        cut.SetPanel(Panel, 2f * Radius / Math.Min(Panel.Width, Panel.Height), 8);
        return cut;
    }
}
