// What a fuzz through the real game executable saw, by verdict.
namespace FamilyErrands.Fuzz;

/// <summary>
/// Tallies judged runs of the game by verdict: Add takes each run as it ends, and Passed and
/// Summary work out their answers from the same counts whenever they are read.
/// </summary>
public sealed class GameFuzzResult(string kind, string cases)
{
    /// <summary>
    /// Every verdict starts at zero, so Add can increment and Summary can index without meeting a
    /// missing key.
    /// </summary>
    private readonly Dictionary<GameRunVerdict, int> counts = Enum.GetValues<GameRunVerdict>().ToDictionary(v => v, _ => 0);

    public long PeakBytes { get; private set; }

    /// <summary>
    /// Names the good verdicts, so a new enum member would count as a failure; with no runs added
    /// it is true.
    /// </summary>
    public bool Passed => counts.Where(c => c.Key is not (GameRunVerdict.Played or GameRunVerdict.Refused)).All(c => c.Value == 0);

    public void Add(GameRunVerdict verdict, string why, GameRun run, string input)
    {
        ArgumentNullException.ThrowIfNull(run);
        counts[verdict]++;
        PeakBytes = Math.Max(PeakBytes, run.PeakBytes);
        if (verdict is not (GameRunVerdict.Played or GameRunVerdict.Refused))
        {
            Console.Error.WriteLine($"{kind} {verdict.ToString().ToLowerInvariant()}: {why} for {input}");
        }
    }

    public string Summary() =>
        $"{kind}: {counts.Values.Sum()} {cases}, {counts[GameRunVerdict.Played]} played, {counts[GameRunVerdict.Refused]} refused with one line; "
        + $"{counts[GameRunVerdict.Crash]} crashes, {counts[GameRunVerdict.Hang]} hangs, {counts[GameRunVerdict.OverMemory]} over the memory bound, "
        + $"{counts[GameRunVerdict.Broken]} broken promises; peak {PeakBytes / (1024 * 1024)} MB";
}
