// How a level's best time left becomes one to three stars. The percentage is worked out in 32-bit
// floats on purpose: 48 s of 80 s lands just above 60 % and earns two stars.
namespace FamilyErrands.Game.Flow;

public static class StarRule
{
    /// <summary>The best time left as a percentage of the time allowed; an allowed time of 0 gives infinity.</summary>
    public static float Percentage(float maxCompletedTime, float allowedTime) => maxCompletedTime / allowedTime * 100f;

    /// <summary>Stars of a completed level: above 75 % three, above 60 % two, otherwise one.</summary>
    public static int Stars(float percentage) => percentage > 75f ? 3 : percentage > 60f ? 2 : 1;
}
