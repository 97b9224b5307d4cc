// Points a turner (the direction arrow) at the current goal, through the route waypoint when there
// is one, and hides its object while there is none or the story is still on.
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

    private readonly List<MeshRenderer> renderers = [];

    protected override void OnStart() => CollectRenderers(SceneObject);

    protected override void OnUpdate()
    {
        var level = Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>();
        var goal = level is { ActiveTimer: true } ? CurrentGoal.Of(level) : null;
        if (Waypoint is not null)
        {
            Waypoint.Goal = goal?.Transform;
        }

        if (Turner is not null)
        {
            Turner.Target = goal is null ? null : Waypoint?.Transform ?? goal.Transform;
        }

        foreach (var renderer in renderers)
        {
            renderer.Enabled = goal is not null;
        }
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
