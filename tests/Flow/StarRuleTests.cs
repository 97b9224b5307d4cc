// The star rule: 32-bit percentages of the allowed time and the two strict thresholds. Rounding
// moves the percentages by a few millionths (47 of 80 gives 58.7499962), which the stars never see
// except right at a threshold, checked exactly below.
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Flow;

public sealed class StarRuleTests
{
    [Theory]
    [InlineData(70f, 80f, 87.5f, 3)]
    [InlineData(60f, 80f, 75f, 2)]
    // Just above sixty by rounding: two stars, not one.
    [InlineData(48f, 80f, 60.0000038f, 2)]
    [InlineData(47f, 80f, 58.75f, 1)]
    [InlineData(30f, 0f, float.PositiveInfinity, 3)]
    public void BestTimeToPercentageToStars(float best, float allowed, float percentage, int stars)
    {
        var p = StarRule.Percentage(best, allowed);
        Assert.Equal(percentage, p, 0.00001f);
        Assert.Equal(stars, StarRule.Stars(p));
    }
}
