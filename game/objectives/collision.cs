// The scenery-hiding volume between the follow camera and the player: from four seconds after its
// creation, scenery tagged "Ignore" that enters it loses its renderer, and so do the trims mounted
// on it, until it leaves, so walls in the line of sight do not hide the player. Scenery already
// inside when the four seconds pass stays visible until it leaves and enters again.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Objectives;

#pragma warning disable CS8981 // The component keeps the lower-case name the scenes know it by.
public sealed class collision : Behaviour
#pragma warning restore CS8981
{
    public const float StartDelaySeconds = 4.0f;

    /// <summary>The objects hidden by this volume now, each once, in the order they were hidden.</summary>
    public List<SceneObject> iList = [];

    /// <summary>False until four seconds after creation; until then the volume ignores everything.</summary>
    public bool startCollisionCheck;

    /// <summary>The follow camera this volume sits in front of; a note for the level designer, not read here.</summary>
    public Transform? Camera1;

    /// <summary>The camera's target the volume reaches toward; a note for the level designer, not read here.</summary>
    public Transform? rayCAsttarget;

    protected override void OnCreated() => StartRoutine(StartChecking());

    protected override void OnTriggerEnter(Collider other)
    {
        var scenery = other.SceneObject;
        if (!startCollisionCheck || scenery.Tag != Tags.Ignore || iList.Contains(scenery))
        {
            return;
        }

        SetRendered(scenery, false);
        iList.Add(scenery);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var scenery = other.SceneObject;
        if (startCollisionCheck && iList.Remove(scenery))
        {
            SetRendered(scenery, true);
        }
    }

    // The trims mounted on a wall (windows, door frames) are its children and go with it; its
    // skirting stays, so the wall's footprint stays in sight.
    private static void SetRendered(SceneObject scenery, bool rendered)
    {
        if (scenery.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = rendered;
        }

        foreach (var trim in scenery.Children)
        {
            if (trim.Name != ObjectNames.Skirting && trim.GetComponent<MeshRenderer>() is { } trimRenderer)
            {
                trimRenderer.Enabled = rendered;
            }
        }
    }

    private IEnumerator<Wait> StartChecking()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        startCollisionCheck = true;
    }
}
