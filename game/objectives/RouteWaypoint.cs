// The point the goal arrow aims at: the next corner of the walkable route from the traveller to the
// goal, so the arrow leads round walls and through doorways instead of straight through them. The
// route is planned again a few times a second as she moves, into one reused list. The point is
// held at the arrow's own height, so the arrow stays level and never turns end-on to the camera.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;

namespace FamilyErrands.Game.Objectives;

public sealed class RouteWaypoint : Behaviour
{
    public const float RefreshSeconds = 0.3f;

    /// <summary>A corner nearer than this counts as reached, and the one after it is aimed at instead.</summary>
    public const float ReachedDistance = 0.6f;

    /// <summary>Who walks the route, usually the player.</summary>
    public Transform? Traveller;

    /// <summary>Where the route ends; null while there is no goal.</summary>
    public Transform? Goal;

    /// <summary>Whose height the point keeps: the arrow.</summary>
    public Transform? HeightOf;

    private readonly List<Vector3> path = [];
    private Transform? plannedGoal;
    private float sinceRefresh;
    private Vector3 corner;

    protected override void OnUpdate()
    {
        sinceRefresh += Time.DeltaTime;
        if (Goal is null || Traveller is null)
        {
            plannedGoal = null;
            return;
        }

        if (!ReferenceEquals(Goal, plannedGoal) || sinceRefresh >= RefreshSeconds)
        {
            Plan(Traveller.Position, Goal.Position);
            plannedGoal = Goal;
            sinceRefresh = 0f;
        }

        Transform.Position = new Vector3(corner.X, HeightOf?.Position.Y ?? corner.Y, corner.Z);
    }

    // Off the mesh, or before it is baked, the goal itself is the best there is.
    private void Plan(Vector3 from, Vector3 goal)
    {
        corner = goal;
        if (NavWorld.Of(World).Mesh is not { } mesh || mesh.FindPath(from, goal, path) == NavPathStatus.None || path.Count < 2)
        {
            return;
        }

        var next = 1;
        if (path.Count > 2 && FlatDistance(from, path[next]) < ReachedDistance)
        {
            next++;
        }

        corner = path[next];
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
