// Keeps the bot clear of the people a level forbids it to touch, as a careful player would: the
// walking teacher, and in level 8 every passer-by. Each is assumed to keep its present velocity
// for the next seconds (see ReachForecast); the bot stands still (only turning) while walking on would bring it
// within reach of one and standing would not.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Characters;

namespace FamilyErrands.Game.Autoplay;

public sealed class HazardWatch
{
    private const int PassersByLevel = 8;

    private readonly List<TeacherCollision> teachers = [];
    private readonly List<NormalPeople> people = [];
    private readonly List<(Vector3 Position, Vector3 Velocity)> hazards = [];
    // Nobody joins a level once it is playing, so the people are looked up once per scene.
    private Scene? gatheredFor;

    /// <summary>Whether the bot at <paramref name="position"/> should wait before walking along <paramref name="path"/> from <paramref name="pathIndex"/> on.</summary>
    public bool ShouldWait(World world, int level, Vector3 position, IReadOnlyList<Vector3> path, int pathIndex)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(path);
        Gather(world, level);
        if (hazards.Count == 0)
        {
            return false;
        }

        return ReachForecast.WalkMeets(hazards, position, path, pathIndex) && !ReachForecast.StandingMeets(hazards, position);
    }

    private void Gather(World world, int level)
    {
        if (!ReferenceEquals(gatheredFor, world.Scenes.ActiveScene))
        {
            gatheredFor = world.Scenes.ActiveScene;
            world.FindAll(teachers);
            people.Clear();
            if (level == PassersByLevel)
            {
                world.FindAll(people);
            }
        }

        hazards.Clear();
        foreach (var teacher in teachers)
        {
            if (teacher.IsLive)
            {
                Add(teacher.SceneObject);
            }
        }

        foreach (var person in people)
        {
            if (person.IsLive && person.IsAlive)
            {
                Add(person.SceneObject);
            }
        }
    }

    private void Add(SceneObject person)
    {
        var velocity = person.GetComponent<NavAgent>()?.Velocity ?? Vector3.Zero;
        hazards.Add((person.Transform.Position, velocity with { Y = 0f }));
    }
}
