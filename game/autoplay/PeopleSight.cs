// How a person watches the people they must not touch: only those in the picture count, each
// one's motion read from where it stood at the last look. Mom holds back while walking on
// straight ahead would bring her within someone's reach and standing would not; when standing
// would not help either (someone coming straight at her), she gives way: she turns off their line
// to the side she already stands on and walks clear.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Autoplay;

public sealed class PeopleSight
{
    // The way ahead is looked along this far: walking speed over the forecast's horizon and more.
    private const float LookAhead = 5f;
    // Each new look counts this much toward the motion a person makes out, so one jolt does not mislead.
    private const float Steadiness = 0.3f;

    private readonly Dictionary<SceneObject, (Vector3 Position, Vector3 Velocity)> lastLook = [];
    private readonly HashSet<SceneObject> inPicture = [];
    private readonly List<SceneObject> outOfPicture = [];
    private readonly List<(Vector3 Position, Vector3 Velocity)> seen = [];
    private readonly List<Vector3> way = [Vector3.Zero];

    /// <summary>What Mom at <paramref name="body"/>, facing <paramref name="facing"/>, should do about those of <paramref name="people"/> in the picture (<paramref name="aspect"/> times as wide as high).</summary>
    public Keeping Keep(Camera camera, float aspect, IReadOnlyList<SceneObject> people, Transform body, Vector3 facing, float seconds)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(people);
        ArgumentNullException.ThrowIfNull(body);
        Watch(camera, aspect, people, seconds);
        way[0] = body.Position + (facing * LookAhead);
        if (seen.Count == 0 || !ReachForecast.WalkMeets(seen, body.Position, way, 0))
        {
            return default;
        }

        return ReachForecast.FirstMetStanding(seen, body.Position) is var coming and >= 0
            ? new Keeping(false, OffTheLine(seen[coming], body.Position))
            : new Keeping(true, null);
    }

    // Square to the other's way, on Mom's side of it; straight away from them if they stand still.
    private static Vector3 OffTheLine((Vector3 Position, Vector3 Velocity) other, Vector3 position)
    {
        var away = (position - other.Position) with { Y = 0f };
        var across = new Vector3(-other.Velocity.Z, 0f, other.Velocity.X);
        if (across.LengthSquared() < 1e-6f)
        {
            return away;
        }

        return Vector3.Dot(across, away) >= 0f ? across : -across;
    }

    /// <summary>A new scene: nobody seen before it is there any more.</summary>
    public void Forget() => lastLook.Clear();

    private void Watch(Camera camera, float aspect, IReadOnlyList<SceneObject> people, float seconds)
    {
        seen.Clear();
        inPicture.Clear();
        // By index: a foreach over the list as an interface would box its enumerator every frame.
        for (var i = 0; i < people.Count; i++)
        {
            var person = people[i];
            var position = person.Transform.Position with { Y = 0f };
            if (!CameraPicture.InFrame(camera, aspect, person.Transform.Position))
            {
                continue;
            }

            inPicture.Add(person);
            var velocity = Vector3.Zero;
            if (lastLook.TryGetValue(person, out var last) && seconds > 0f)
            {
                velocity = Vector3.Lerp(last.Velocity, (position - last.Position) / seconds, Steadiness);
            }

            lastLook[person] = (position, velocity);
            seen.Add((position, velocity));
        }

        // Someone who left the picture is a stranger again when they come back into it.
        outOfPicture.Clear();
        foreach (var person in lastLook.Keys)
        {
            if (!inPicture.Contains(person))
            {
                outOfPicture.Add(person);
            }
        }

        foreach (var person in outOfPicture)
        {
            lastLook.Remove(person);
        }
    }
}
