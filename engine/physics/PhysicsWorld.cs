// The physics of one world: registered colliders and bodies, stepped at the world's fixed rate.
// Each step moves the dynamic bodies, pushes them out of solid colliders, finds what bodies touch
// and sends the trigger and contact messages. Ray casts answer from the same shapes.
// Layer 2 ("Ignore Raycast") is left out of the default ray mask, as is the common convention.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Physics;

public sealed class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The layer of objects that rays ignore unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private const float FiniteRayLength = 100_000f;

    private readonly World world;
    private readonly ContactTracker tracker = new();
    private readonly BodySolver solver;
    private readonly List<RigidBody> bodies = [];
    // A long ray's sweep crosses much of the scenery; room for it from the start keeps a camera's
    // sight ray from growing the list as it swings over new ground.
    private readonly List<int> rayCandidates = new(256);
    private readonly List<DebugRay> debugRays = [];
    private int nextBodySlot;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld(World world)
    {
        this.world = world;
        Colliders = new ColliderSet(world, tracker);
        solver = new BodySolver(Colliders, tracker);
    }

    /// <summary>Acceleration of bodies that use gravity, units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set => gravity = Guard.Finite(value, nameof(Gravity));
    }

    /// <summary>Rays asked for with <see cref="DrawRay"/> that are still to be shown.</summary>
    public IReadOnlyList<DebugRay> DebugRays
    {
        get
        {
            DropExpiredRays();
            return debugRays;
        }
    }

    /// <summary>Number of touching pairs after the last step.</summary>
    public int PairCount => tracker.PairCount;

    internal ColliderSet Colliders { get; }

    /// <summary>The physics of <paramref name="world"/>, made and joined to its fixed steps on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static w => new PhysicsWorld(w));
    }

    public void Step(float deltaTime)
    {
        if (!(deltaTime >= 0f) || !float.IsFinite(deltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A physics step needs a finite, non-negative time.");
        }

        tracker.BeginStep();
        Colliders.Sync();
        foreach (var body in bodies)
        {
            solver.Advance(body, Gravity, deltaTime);
        }

        tracker.Dispatch();
    }

    /// <summary>
    /// The first collider hit along the ray within <paramref name="maxDistance"/>, among those on the
    /// layers of <paramref name="layerMask"/>; triggers only when <paramref name="hitTriggers"/>.
    /// A ray that starts inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(origin), origin, "A ray needs a finite origin.");
        }

        var length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "A ray needs a finite, non-zero direction.");
        }

        if (!(maxDistance > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A ray needs a length above zero.");
        }

        var unit = direction / length;
        var reach = MathF.Min(maxDistance, FiniteRayLength);
        Colliders.Sync();
        rayCandidates.Clear();
        Colliders.QueryRay(origin, unit, reach, rayCandidates);
        hit = default;
        var best = float.MaxValue;
        foreach (var slot in rayCandidates)
        {
            var collider = Colliders[slot]!;
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0 || (collider.IsTrigger && !hitTriggers))
            {
                continue;
            }

            if (RayMath.TryRaycast(collider.Shape, origin, unit, reach, out var distance, out var normal) && distance < best)
            {
                best = distance;
                hit = new RaycastHit(collider, origin + (unit * distance), normal, distance);
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>Asks the renderer to show a ray for <paramref name="seconds"/> of real time.</summary>
    public void DrawRay(Vector3 origin, Vector3 direction, float length, Color color, float seconds)
    {
        if (!(seconds >= 0f) || !(length >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Give a debug ray a length and a time of zero or more.");
        }

        var unit = direction.LengthSquared() > 1e-18f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        // Without a renderer nobody reads the rays, so expired ones are dropped here as well:
        // a headless run drawing a ray every frame would otherwise grow the list without end.
        DropExpiredRays();
        debugRays.Add(new DebugRay(origin, unit, length, color, world.Time.UnscaledTime + seconds));
    }

    internal void AddBody(RigidBody body)
    {
        body.Slot = nextBodySlot++;
        bodies.Add(body);
        Colliders.RehomeUnder(body.SceneObject);
    }

    internal void RemoveBody(RigidBody body)
    {
        bodies.Remove(body);
        body.Slot = -1;
        Colliders.RehomeUnder(body.SceneObject);
    }

    private void DropExpiredRays()
    {
        var now = world.Time.UnscaledTime;
        var kept = 0;
        for (var i = 0; i < debugRays.Count; i++)
        {
            if (debugRays[i].ShownUntil >= now)
            {
                debugRays[kept++] = debugRays[i];
            }
        }

        debugRays.RemoveRange(kept, debugRays.Count - kept);
    }
}
