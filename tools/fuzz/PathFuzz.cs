// Hostile paths for the files the game reads (--script, --config) and writes (--log, --trace,
// --record) through the real game executable, while the bot plays level 2: a FIFO, endless and
// full devices, kernel files, folders, missing and unwritable places, a huge file. A path the game
// cannot use is refused with one line naming its option; a side file that fails as the game goes
// on costs at most one line, and never the level the bot finished: its time and the next level's
// unlock are on disk.
using System.Globalization;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Fuzz;

public static class PathFuzz
{
    private const long HugeFileBytes = 60L * 1024 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly string[] ReadOptions = ["--script", "--config"];
    private static readonly string[] WriteOptions = ["--log", "--trace", "--record"];

    public static GameFuzzResult Run(int cases, int seed)
    {
        var result = new GameFuzzResult("paths", "runs with hostile paths");
        var random = new Random(seed);
        var root = Directory.CreateTempSubdirectory("fe-fuzz-paths-").FullName;
        try
        {
            var places = new HostilePlaces(root, HugeFileBytes);
            (string Option, string Path)[] eachOnce =
            [
                .. ReadOptions.SelectMany(option => places.ToRead.Select(path => (option, path))),
                .. WriteOptions.SelectMany(option => places.ToWrite.Select(path => (option, path))),
            ];
            for (var index = 0; index < cases; index++)
            {
                // Every option meets every place once; then the side files fail together.
                (string Option, string Path)[] given = index < eachOnce.Length ? [eachOnce[index]] : SideFilesTogether(places, random);
                RunCase(Path.Combine(root, "case" + index.ToString(CultureInfo.InvariantCulture)), given, result);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return result;
    }

    // One to three side files, each at a place picked at random.
    private static (string Option, string Path)[] SideFilesTogether(HostilePlaces places, Random random)
    {
        var options = WriteOptions.Where(_ => random.Next(2) == 0).DefaultIfEmpty(WriteOptions[0]);
        return [.. options.Select(option => (option, places.ToWrite[random.Next(places.ToWrite.Count)]))];
    }

    private static void RunCase(string data, (string Option, string Path)[] given, GameFuzzResult result)
    {
        var arguments = new List<string> { "--headless", "--autoplay", "--level", "2", "--seconds", "150", "--data-dir", data };
        foreach (var (option, path) in given)
        {
            arguments.AddRange([option, path]);
        }

        var run = GameProcess.Run(arguments, Patience, Program.GameMemoryBound);
        var options = given.Select(g => g.Option).ToArray();
        var (verdict, why) = GameRunJudge.Judge(run, options, [.. options, .. given.Select(g => LogText.Escape(g.Path))], linesAllowed: given.Length);
        if (verdict == GameRunVerdict.Played && run.Output.Contains("autoplay: level 2 complete", StringComparison.Ordinal) && !FinishedLevelKept(data))
        {
            (verdict, why) = (GameRunVerdict.Broken, "level 2 was finished, but its best time or level 3's unlock is not on disk");
        }

        result.Add(verdict, why, run, string.Join(' ', given.Select(g => $"{g.Option} {LogText.Quoted(g.Path)}")));
    }

    private static bool FinishedLevelKept(string data)
    {
        var store = JsonFileSettingsStore.Open(data, new DebugLog());
        return store.GetFloat("Level2MaxCompletedTime") > 0f && store.GetInt("Level3Locked") == 0;
    }
}
