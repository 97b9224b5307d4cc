// The countdown's "minutes:seconds" texts, made once for every whole second a level can show,
// so the clock ticking over allocates nothing during play. A stored time below zero shows as it
// stands ("0:-5") when the level fails at once, and a hand-edited store may allow any time, so
// values outside the table are formatted as they come.
using System.Globalization;

namespace FamilyErrands.Game.Flow;

public static class CountdownText
{
    private const int LowestKept = -120;
    private const int HighestKept = 30 * 60;

    private static readonly string[] Kept = Build();

    /// <summary>The text for whole seconds left <paramref name="totalSeconds"/>, as minutes and seconds.</summary>
    public static string For(int totalSeconds) =>
        totalSeconds is >= LowestKept and <= HighestKept ? Kept[totalSeconds - LowestKept] : Format(totalSeconds);

    /// <summary>The minutes and seconds shown for <paramref name="secondsLeft"/>: the fraction is dropped toward zero, and both parts carry its sign.</summary>
    public static (int Minutes, int Seconds) Parts(float secondsLeft) => Parts((int)secondsLeft);

    private static (int Minutes, int Seconds) Parts(int totalSeconds)
    {
        var minutes = totalSeconds / 60;
        return (minutes, totalSeconds - (60 * minutes));
    }

    private static string Format(int totalSeconds)
    {
        var (minutes, seconds) = Parts(totalSeconds);
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] Build()
    {
        var texts = new string[HighestKept - LowestKept + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Format(i + LowestKept);
        }

        return texts;
    }
}
