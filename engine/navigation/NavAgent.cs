// Walks its object along navigation-mesh paths in scaled time: speeds up and brakes with its
// acceleration, turns toward where it walks at its angular speed, stops within its stopping
// distance. Setting the destination every frame costs nothing until the destination moves to
// another grid cell; the agent also plans again when the mesh is rebaked or something moved it
// off its path. An unreachable destination sends it to the nearest point it can reach. An agent
// with a body radius keeps its body clear of the other agents': it walks up to one in its way but
// not into it, sliding round it, and passes one met head-on on its right (as the other does). One
// that gives way walks round a NavObstacle (the player's character) the same way.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavAgent : Behaviour
{
    /// <summary>Moved further than this by something else, the agent plans from where it now is.</summary>
    private const float DisplacementTolerance = 0.5f;

    private const float CornerReached = 1e-3f;

    private List<Vector3> path = [];
    private Vector3 destination;
    private bool hasDestination;
    private bool needsPlan;
    private int plannedCell = -1;
    private int plannedVersion = -1;
    private int corner;
    private float currentSpeed;
    private Vector3 placedAt;
    private float speed = 3.5f;
    private float angularSpeed = 120f;
    private float acceleration = 8f;
    private float stoppingDistance;
    private float baseOffset;
    private float radius;
    private RigidBody? body;

    /// <summary>Where the agent is going. Setting the same cell again keeps the current path.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            destination = Guard.Finite(value, nameof(Destination));
            hasDestination = true;
            var mesh = NavWorld.Of(World).Mesh;
            if (mesh is null || mesh.CellIndexOf(value) != plannedCell || path.Count == 0)
            {
                needsPlan = true;
            }
            else if (PathStatus == NavPathStatus.Complete)
            {
                // Same cell: move the path's end, and walk to it again if already there.
                path[^1] = new Vector3(value.X, path[^1].Y, value.Z);
                corner = Math.Min(corner, path.Count - 1);
            }
        }
    }

    /// <summary>Top speed, units per second.</summary>
    public float Speed
    {
        get => speed;
        set => speed = Guard.NonNegative(value, nameof(Speed));
    }

    /// <summary>Fastest turn, degrees per second.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = Guard.NonNegative(value, nameof(AngularSpeed));
    }

    /// <summary>Units per second squared, for speeding up and for braking before the destination.</summary>
    public float Acceleration
    {
        get => acceleration;
        set => acceleration = Guard.NonNegative(value, nameof(Acceleration));
    }

    /// <summary>The agent stops this far before the end of its path.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set => stoppingDistance = Guard.NonNegative(value, nameof(StoppingDistance));
    }

    /// <summary>Height of the object's origin above the mesh surface, for objects whose origin is not at their feet.</summary>
    public float BaseOffset
    {
        get => baseOffset;
        set => baseOffset = Guard.Finite(value, nameof(BaseOffset));
    }

    /// <summary>Half the width of the body it walks, kept clear of other agents' bodies; 0 walks through them.</summary>
    public float Radius
    {
        get => radius;
        set => radius = Guard.NonNegative(value, nameof(Radius));
    }

    /// <summary>Whether its body also keeps clear of the obstacles; one that does not walks through them.</summary>
    public bool GivesWay { get; set; }

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => path.Count > 0;

    public NavPathStatus PathStatus { get; private set; }

    /// <summary>Current world velocity, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Length of the path still to walk; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (corner >= path.Count)
            {
                return 0f;
            }

            var position = Transform.Position;
            var total = Flat(path[corner] - position).Length();
            for (var i = corner + 1; i < path.Count; i++)
            {
                total += Flat(path[i] - path[i - 1]).Length();
            }

            return total;
        }
    }

    /// <summary>The corners of the current path, start first.</summary>
    public IReadOnlyList<Vector3> Corners => path;

    public void Stop()
    {
        IsStopped = true;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    public void Resume() => IsStopped = false;

    internal override void ResetForCopy()
    {
        body = null;

        // The copy walks to the same destination on a path of its own.
        path = [];
        needsPlan = hasDestination;
        corner = 0;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    protected override void OnEnabled() => NavWorld.Of(World).Join(this);

    protected override void OnDisabled() => NavWorld.Of(World).Leave(this);

    protected override void OnUpdate()
    {
        var navigation = NavWorld.Of(World);
        if (navigation.Mesh is not { } mesh)
        {
            return;
        }

        var position = Transform.Position;
        if (hasDestination && (needsPlan || plannedVersion != navigation.Version || (path.Count > 0 && Vector3.Distance(position, placedAt) > DisplacementTolerance)))
        {
            Plan(mesh, navigation.Version, position);
        }

        var deltaTime = Time.DeltaTime;
        if (IsStopped || deltaTime <= 0f || corner >= path.Count)
        {
            Velocity = Vector3.Zero;
        }
        else
        {
            Walk(navigation, position, deltaTime);
        }

        HoldBody(mesh);
    }

    /// <summary>
    /// The agent carries its object: a dynamic body on it still keeps it out of walls, but gets no
    /// speed of its own and is set back on the mesh, so gravity cannot pull it through the floor.
    /// </summary>
    private void HoldBody(NavMesh mesh)
    {
        body ??= SceneObject.GetComponent<RigidBody>();
        if (body is not { IsDynamic: true })
        {
            return;
        }

        body.Velocity = Vector3.Zero;
        var position = Transform.Position;
        var floor = mesh.HeightAt(position);
        if (floor.HasValue && position.Y != floor.Value + baseOffset)
        {
            Transform.Position = position with { Y = floor.Value + baseOffset };
        }
    }

    private void Plan(NavMesh mesh, int version, Vector3 position)
    {
        PathStatus = mesh.FindPath(position, destination, path);
        plannedCell = mesh.CellIndexOf(destination);
        plannedVersion = version;
        needsPlan = false;
        // An agent standing off the mesh first walks back onto it.
        corner = path.Count > 1 && Flat(path[0] - position).Length() <= CornerReached ? 1 : 0;
        placedAt = position;
    }

    private void Walk(NavWorld navigation, Vector3 position, float deltaTime)
    {
        var toStop = RemainingDistance - stoppingDistance;
        if (toStop <= CornerReached)
        {
            currentSpeed = 0f;
            Velocity = Vector3.Zero;
            placedAt = position;
            return;
        }

        var braking = MathF.Sqrt(2f * acceleration * toStop);
        currentSpeed = MathUtil.MoveTowards(currentSpeed, MathF.Min(speed, braking), acceleration * deltaTime);
        var step = MathF.Min(currentSpeed * deltaTime, toStop);
        var start = position;
        while (step > 0f && corner < path.Count)
        {
            var target = path[corner] + new Vector3(0f, baseOffset, 0f);
            var offset = Flat(target - position);
            var distance = offset.Length();
            if (distance <= step + CornerReached)
            {
                position = target;
                step -= distance;
                corner++;
                continue;
            }

            position += offset * (step / distance);
            position.Y = target.Y;
            step = 0f;
        }

        var move = KeepClear(navigation, start, Flat(position - start));
        position = new Vector3(start.X + move.X, position.Y, start.Z + move.Z);
        Transform.Position = position;
        placedAt = position;
        Velocity = (position - start) / deltaTime;
        TurnToward(Flat(position - start), deltaTime);
    }

    /// <summary>The flat <paramref name="move"/> from <paramref name="from"/>, changed so that it ends short of every other agent's body and, giving way, every obstacle.</summary>
    private Vector3 KeepClear(NavWorld navigation, Vector3 from, Vector3 move)
    {
        if (radius <= 0f || move.LengthSquared() <= 0f)
        {
            return move;
        }

        // What the agent wanted before any body changed it: its length, and its right for passing one met head-on.
        var length = move.Length();
        var heading = move / length;
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var agents = navigation.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other != this && other.radius > 0f)
            {
                move = ClearOf(from, move, length, right, other.Transform.Position, other.radius);
            }
        }

        if (GivesWay)
        {
            var obstacles = navigation.Obstacles;
            for (var i = 0; i < obstacles.Count; i++)
            {
                if (obstacles[i].Radius > 0f)
                {
                    move = ClearOf(from, move, length, right, obstacles[i].Transform.Position, obstacles[i].Radius);
                }
            }
        }

        return move;
    }

    /// <summary>
    /// The flat <paramref name="move"/> from <paramref name="from"/>, changed so that it ends short of a
    /// body of <paramref name="otherRadius"/> at <paramref name="other"/>; <paramref name="length"/> and
    /// <paramref name="right"/> are those of the move the agent wanted before any body changed it.
    /// </summary>
    private Vector3 ClearOf(Vector3 from, Vector3 move, float length, Vector3 right, Vector3 other, float otherRadius)
    {
        var away = Flat(from - other);
        var distance = away.Length();
        var gap = distance - radius - otherRadius;
        var normal = away / MathF.Max(distance, 1e-4f);
        var approach = -Vector3.Dot(move, normal);
        if (distance < 1e-4f || approach <= MathF.Max(gap, 0f))
        {
            return move;
        }

        // Up to the other body, then along it; met head-on, round it to the right.
        var along = move + (normal * approach);
        if (along.Length() < 0.5f * length)
        {
            var round = new Vector3(normal.Z, 0f, -normal.X);
            along = round * (Vector3.Dot(round, right) >= 0f ? length : -length);
        }

        return along - (normal * MathF.Max(gap, 0f));
    }

    private void TurnToward(Vector3 heading, float deltaTime)
    {
        if (heading.LengthSquared() < 1e-10f)
        {
            return;
        }

        var targetYaw = MathF.Atan2(heading.X, heading.Z) * MathUtil.Rad2Deg;
        var currentYaw = Transform.EulerAngles.Y;
        var turn = ((targetYaw - currentYaw + 540f) % 360f) - 180f;
        var limit = angularSpeed * deltaTime;
        var yaw = currentYaw + Math.Clamp(turn, -limit, limit);
        Transform.Rotation = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
