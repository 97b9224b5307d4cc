// A person never walks exactly the heading they mean: their aim is off by an error that wanders
// slowly inside a band of MaxDegrees either side, settling on a new lean every second or two and
// drifting toward it rather than jumping. Seeded, so a run can be played again.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Autoplay;

public sealed class AimError
{
    public const float MaxDegrees = 15f;

    /// <summary>The fastest the error changes; a hand drifts, it does not twitch.</summary>
    public const float DriftDegreesPerSecond = 20f;

    private const float ShortestLeanSeconds = 0.8f;
    private const float LongestLeanSeconds = 2.5f;

    private readonly Random random;
    private float lean;
    private float leanLeft;

    public AimError(int seed)
    {
        random = new Random(seed);
        NewLean();
        Degrees = lean;
    }

    /// <summary>The error now: clockwise seen from above is positive.</summary>
    public float Degrees { get; private set; }

    /// <summary>Moves the error on by <paramref name="seconds"/> and returns it.</summary>
    public float Advance(float seconds)
    {
        leanLeft -= seconds;
        if (leanLeft <= 0f)
        {
            NewLean();
        }

        Degrees = MathUtil.MoveTowards(Degrees, lean, DriftDegreesPerSecond * MathF.Max(0f, seconds));
        return Degrees;
    }

    private void NewLean()
    {
        lean = ((random.NextSingle() * 2f) - 1f) * MaxDegrees;
        leanLeft = ShortestLeanSeconds + (random.NextSingle() * (LongestLeanSeconds - ShortestLeanSeconds));
    }
}
