// How the logic frame grows with pedestrians: level 8 headless with its own passers-by, and
// 3, 12, 24 or 48 more built the way the level builds its own, walking its two pavements between
// the level's rest points. All extras are built once; each round switches the first N on and
// times the frame for every count in turn, so a slow patch of the machine weighs on all alike.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Bench.Suites;

public sealed class CrowdSuite : IBenchSuite
{
    private const int Level = 8;
    private const int Rounds = 9;
    private const int SettleFrames = 20;
    private const int TimedFrames = 60;
    private const float PasserByHealth = 2.5f;
    private static readonly int[] Counts = [0, 3, 12, 24, 48];
    private static readonly HumanoidLook[] Looks = [HumanoidLook.Postman, HumanoidLook.Jogger, HumanoidLook.Walker, HumanoidLook.Neighbour];

    public string Name => "crowd";

    public string Description => "logic + physics + navigation per frame of level 8 with 3, 12, 24 and 48 more pedestrians walking";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        var world = LevelSuite.OpenLevel(Level);
        var play = new LevelInPlay(world);
        var extras = AddPedestrians(world, Counts[^1]);
        var rounds = new List<double>[Counts.Length];
        for (var c = 0; c < Counts.Length; c++)
        {
            rounds[c] = [];
        }

        var walking = new int[Counts.Length];
        for (var round = 0; round < Rounds; round++)
        {
            for (var c = 0; c < Counts.Length; c++)
            {
                for (var i = 0; i < extras.Count; i++)
                {
                    extras[i].SetActive(i < Counts[c]);
                }

                GameScreens.Frames(world, SettleFrames);
                var before = extras.ConvertAll(e => e.Transform.Position);
                rounds[c].Add(LevelSuite.Measure(world, frames: TimedFrames).Milliseconds);
                walking[c] = extras.Where((e, i) => Vector3.Distance(e.Transform.Position, before[i]) > 0.1f).Count();
            }
        }

        // A passer-by touching Mom fails level 8; its ending's frames would pass for frames of a crowd.
        report.Require(play.Holds, $"level {Level} is still being played when the last frame is timed (it was {play.Outcome})");
        var none = Stopwatches.Median(rounds[0]);
        report.Figure($"crowd level {Level} frame, none added", none, "ms");
        for (var c = 1; c < Counts.Length; c++)
        {
            var frame = Stopwatches.Median(rounds[c]);
            report.Figure($"crowd level {Level} frame, {Counts[c]} added", frame, "ms");
            report.Figure($"crowd level {Level} added pedestrians walking in the last timed stretch, {Counts[c]} added", walking[c], "pedestrians");
            report.Figure($"crowd level {Level} cost per added pedestrian, {Counts[c]} added", (frame - none) * 1e3 / Counts[c], "us");
            report.Ratio($"crowd level {Level} frame, {Counts[c]} added/budget {LevelSuite.BudgetMilliseconds} ms", frame / LevelSuite.BudgetMilliseconds);
        }
    }

    /// <summary>Calm walkers spread over the north and south pavements, each going to one end and resting at the other.</summary>
    private static List<SceneObject> AddPedestrians(World world, int count)
    {
        SceneObject Point(string name) => world.Find(name) ?? throw new InvalidOperationException($"level {Level} has no {name}");
        var pavements = new[]
        {
            (Z: -3f, FromX: -34f, ToX: 32f, West: Point("RestWestEnd"), East: Point("RestEastEnd")),
            (Z: -13f, FromX: -36f, ToX: 2f, West: Point("RestSouthWest"), East: Point("RestSouthEast")),
        };
        var root = pavements[0].West.Parent ?? throw new InvalidOperationException("the rest points have no level root");
        var extras = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var pavement = pavements[i % 2];
            var along = (i / 2 + 0.5f) / ((count + 1) / 2);
            var position = new Vector3(pavement.FromX + ((pavement.ToX - pavement.FromX) * along), 0f, pavement.Z);
            var eastward = i / 2 % 2 == 0;
            var role = new PedestrianRole(false, true, PasserByHealth, 1f + (i % 4 * 0.2f), eastward ? pavement.East : pavement.West, [eastward ? pavement.West : pavement.East]);
            var person = Pedestrian.Build(root, $"ExtraPasserBy{i}", Looks[i % Looks.Length], position, role).SceneObject;
            person.SetActive(false);
            extras.Add(person);
        }

        return extras;
    }
}
