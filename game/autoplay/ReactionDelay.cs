// What a person acts on is what the screen showed a moment ago: each sight is kept with the time
// it was seen, and the one recalled is the newest that is at least the reaction time old.
namespace FamilyErrands.Game.Autoplay;

public sealed class ReactionDelay<T>(float seconds)
    where T : struct
{
    /// <summary>About a quarter of a second: how late a person's hands follow their eyes.</summary>
    public const float PersonSeconds = 0.25f;

    private readonly Queue<(float At, T Sight)> waiting = new();
    private T? recalled;

    public float Seconds { get; } = seconds >= 0f && float.IsFinite(seconds)
        ? seconds
        : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A reaction time is a finite, non-negative number of seconds.");

    /// <summary>Keeps what the screen shows at <paramref name="now"/>.</summary>
    public void See(float now, T sight) => waiting.Enqueue((now, sight));

    /// <summary>What was seen a reaction time before <paramref name="now"/>; null until something has been seen that long ago.</summary>
    public T? Recall(float now)
    {
        var due = now - Seconds;
        while (waiting.TryPeek(out var next) && next.At <= due)
        {
            recalled = waiting.Dequeue().Sight;
        }

        return recalled;
    }

    /// <summary>A new scene: nothing seen before it matters.</summary>
    public void Forget()
    {
        waiting.Clear();
        recalled = null;
    }
}
