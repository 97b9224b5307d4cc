// The level select's grid for a table of any size: rows of at most five with the levels spread
// evenly over them, and at every window shape every button inside the room between the title and
// the advert banner, none over another.
using System.Numerics;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Levels.Added;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Checks the level select grid in two stages: first the pure arithmetic of LevelGridLayout, from a
/// level count to columns, rows and cell centres, then the button rectangles of the running screen
/// after the window is resized. The second stage pads the game's own level table with added rows to
/// reach larger counts. All its bounds are in canvas units, with Y growing downwards.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class LevelGridTests
{
    private const float TitleBottom = 190f;
    private const float BannerHeight = 110f;

    /// <summary>
    /// The expected rows are the count divided by five, rounded up, and the columns the count
    /// divided by those rows, rounded up: 11 levels give 3 rows and then 4 columns, not 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(6, 3, 2)]
    [InlineData(10, 5, 2)]
    [InlineData(11, 4, 3)]
    [InlineData(23, 5, 5)]
    public void LevelsAreSpreadEvenlyOverRowsOfAtMostFive(int count, int columns, int rows)
    {
        Assert.Equal(new LevelGridLayout(columns, rows), LevelGridLayout.For(count));
    }

    [Fact]
    public void EachLevelSitsInTheMiddleOfItsCellReadingAcrossThenDown()
    {
        // Eleven levels make 4 columns by 3 rows. Level 11 is third in the third row, so its
        // centre is 2.5/4 = 0.625 across and 2.5/3 = 5/6 down.
        var layout = LevelGridLayout.For(11);

        Assert.Equal(new Vector2(0.125f, 1f / 6f), layout.Cell(1));
        Assert.Equal(new Vector2(0.875f, 1f / 6f), layout.Cell(4));
        Assert.Equal(new Vector2(0.125f, 0.5f), layout.Cell(5));
        Assert.Equal(new Vector2(0.625f, 5f / 6f), layout.Cell(11));
    }

    [Fact]
    public void ATableWithNoLevelsHasNoGrid()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelGridLayout.For(0));
    }

    public static TheoryData<int, int, int> CountsAtEverySize()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var count in new[] { 10, 11, 23 })
        {
            foreach (var (width, height) in new[] { (800, 600), (1280, 720), (2560, 1080), (720, 1280), (480, 480) })
            {
                cases.Add(count, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(CountsAtEverySize))]
    public void EveryButtonFitsBetweenTheTitleAndTheBanner(int count, int width, int height)
    {
        // Added rows continue the numbering after the game's last level. A count below the game's
        // own number of levels would make Range throw, so the smallest case must not fall under
        // it.
        LevelRow[] levels = [.. LevelContent.Levels, .. Enumerable.Range(LevelContent.Levels.Count + 1, count - LevelContent.Levels.Count).Select(JugLevel.Row)];
        var test = GameWorlds.Started(levels);
        test.World.Scenes.Load(SceneNames.SelectLevel);
        test.Frames(2);
        // The size changes after the screen is up, so the open screen has to lay itself out again;
        // the frames that follow give it time before anything is measured.
        test.World.Input.SetScreenSize(width, height);
        test.Frames(2);

        var canvas = test.World.Ui.CanvasSize;
        var buttons = Enumerable.Range(1, count)
            .Select(level => test.World.Find($"LevelButton{level}")!.GetComponent<RectTransform>()!.GetCanvasRect())
            .ToList();
        foreach (var (rect, level) in buttons.Select((rect, i) => (rect, i + 1)))
        {
            Assert.True(
                rect.X >= 0f && rect.X + rect.Width <= canvas.X && rect.Y >= TitleBottom && rect.Y + rect.Height <= canvas.Y - BannerHeight,
                $"level {level} {rect} leaves the room between the title and the banner of the {canvas.X}x{canvas.Y} canvas");
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                Assert.False(Overlap(buttons[i], buttons[j]), $"levels {i + 1} and {j + 1} overlap");
            }
        }
    }

    /// <summary>
    /// Strict comparisons let buttons touch: one ending at 10 and the next starting at 10 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
