// How long a player spent stuck: pushing the stick forward while the character moved at under a
// tenth of walking speed, as against a wall or a piece of furniture. The first moments of a push
// are not counted, because the joystick hands its value on a frame or two late and a push from
// standing still has not moved anything yet.
namespace FamilyErrands.Game.Autoplay;

public sealed class StuckMeter
{
    /// <summary>Under this share of walking speed a pushed character counts as stuck.</summary>
    public const float SlowShare = 0.1f;

    /// <summary>How long a push is held before it counts.</summary>
    public const float SettleSeconds = 0.1f;

    private float pushedFor;

    /// <summary>Stuck seconds measured since the last reset.</summary>
    public float Seconds { get; private set; }

    /// <summary>One frame of <paramref name="seconds"/> in which the character moved <paramref name="distance"/> on the floor.</summary>
    public void Measure(float seconds, bool pushingForward, float distance)
    {
        if (!(seconds > 0f))
        {
            return;
        }

        if (!pushingForward)
        {
            pushedFor = 0f;
            return;
        }

        if (pushedFor >= SettleSeconds && distance / seconds < SlowShare * PathAhead.WalkSpeed)
        {
            Seconds += seconds;
        }

        pushedFor += seconds;
    }

    public void Reset()
    {
        Seconds = 0f;
        pushedFor = 0f;
    }
}
