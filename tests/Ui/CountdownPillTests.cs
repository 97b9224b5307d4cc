// The countdown reads on every floor: its cream pill sits in a dark rim, and on each floor of the
// neighbourhood the pill or the rim stands out from the floor by at least 3:1 in contrast.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

[Collection(GameStatics.Collection)]
public sealed class CountdownPillTests
{
    [Fact]
    public void ThePillOrItsRimStandsOutOnEveryFloor()
    {
        var floors = WorldPlan.Neighbourhood().Blocks.Where(block => block.Kind is BlockKind.Floor or BlockKind.Ground).Select(block => block.Color).Distinct();

        Assert.All(floors, floor => Assert.True(
            Math.Max(Contrast(Palette.Panel, floor), Contrast(GameHud.TimerRim, floor)) >= 3.0,
            $"the countdown does not stand out on {floor}"));
    }

    [Fact]
    public void TheLevelsCountdownSitsInsideItsRim()
    {
        var run = RealLevelScene.Start(9);
        var rim = run.FindAny("TimeContainer");
        var pill = rim.FindChild("TimerPill")!;

        Assert.Equal(GameHud.TimerRim, rim.GetComponent<UiImage>()!.Color);
        Assert.Equal(Palette.Panel, pill.GetComponent<UiImage>()!.Color);
        Assert.NotNull(pill.FindChild("TimerText"));
        var rimSize = rim.GetComponent<RectTransform>()!.SizeDelta;
        var pillSize = pill.GetComponent<RectTransform>()!.SizeDelta;
        Assert.Equal(pillSize.X + (2f * GameHud.TimerRimWidth), rimSize.X, 3);
        Assert.Equal(pillSize.Y + (2f * GameHud.TimerRimWidth), rimSize.Y, 3);
    }

    // The rim's alpha is nearly whole; its colour is taken as drawn.
    private static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
