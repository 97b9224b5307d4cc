// Points a turner (the direction arrow) at the current goal, through the route waypoint when there
// is one, and hides its object while there is none, the story is still on, the level is already
// complete or failed, or the goal is so near (the glowing disc is in plain sight) that the arrow
// would only turn end-on over it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class GoalTracker : Behaviour
{
    public TargetTurner? Turner;

    /// <summary>The next corner of the walkable route to the goal; without it the turner aims at the goal itself.</summary>
    public RouteWaypoint? Waypoint;

    /// <summary>Within this distance of the goal, measured on the ground, the arrow hides.</summary>
    public const float HideWithin = 1.5f;

    private readonly List<MeshRenderer> renderers = [];

    protected override void OnStart() => CollectRenderers(SceneObject);

    protected override void OnUpdate()
    {
        var level = Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>();
        var goal = level is { ActiveTimer: true, IsDecided: false } ? CurrentGoal.Of(level) : null;
        if (Waypoint is not null)
        {
            Waypoint.Goal = goal?.Transform;
        }

        if (Turner is not null)
        {
            Turner.Target = goal is null ? null : Waypoint?.Transform ?? goal.Transform;
        }

        var shown = goal is not null && !IsNear(goal.Transform.Position);
        foreach (var renderer in renderers)
        {
            renderer.Enabled = shown;
        }
    }

    private bool IsNear(Vector3 goal)
    {
        var offset = goal - Transform.Position;
        return (offset.X * offset.X) + (offset.Z * offset.Z) < HideWithin * HideWithin;
    }

    private void CollectRenderers(SceneObject node)
    {
        node.GetComponents(renderers);
        foreach (var child in node.Children)
        {
            CollectRenderers(child);
        }
    }
}
