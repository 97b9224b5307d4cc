// The camera of a level's story: its view draws while the story is read, and when the countdown
// starts it switches its whole rig off for good, so the play camera draws that very frame (the
// countdown starts among the routine waits, after the per-frame steps).
// Whenever Mom has been put somewhere new (the spawn point, once the level is known) it turns
// the rig's mark to the first shot that sees her head and middle past the scenery and sets the
// lens there at once, so the story never opens on a wall or sweeps through one.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Cameras;

public sealed class StoryCamera : Behaviour
{
    // She shifts a little as her body settles; only a real move asks for a new shot.
    private const float MoveForNewShot = 0.5f;

    /// <summary>The story's view; it should have a higher depth than the play camera.</summary>
    public Camera? View;

    public LevelManager? Level;

    /// <summary>The rig that frames her; its target is a mark on her, turned by this behaviour.</summary>
    public EasedFollowRig? Rig;

    /// <summary>The mark's wanted turn from her facing, in degrees, before the scenery is asked.</summary>
    public float WantedTurn;

    private float wantedDistance;
    private float wantedFieldOfView;
    private Vector3? framedAt;

    protected override void OnCreated()
    {
        wantedDistance = Rig?.distance ?? 0f;
        wantedFieldOfView = View?.FieldOfView ?? 0f;
    }

    protected override void OnLateUpdate()
    {
        if (View is not null && Level is { ActiveTimer: true })
        {
            View.Enabled = false;
            SceneObject.SetActive(false);
            return;
        }

        if (Rig?.target is { Parent: { } mom } mark
            && (framedAt is not { } last || Vector3.Distance(last, mom.Position) > MoveForNewShot))
        {
            Frame(mom, mark, Rig);
        }
    }

    private void Frame(Transform mom, Transform mark, EasedFollowRig rig)
    {
        var feet = mom.Position;
        var (yaw, distance) = StoryViewpoint.Choose(PhysicsWorld.Of(World), feet, mark.Position, mom.EulerAngles.Y + WantedTurn, wantedDistance, rig.height);
        mark.EulerAngles = new Vector3(0f, yaw, 0f);
        rig.distance = distance;
        if (View is not null)
        {
            View.FieldOfView = StoryViewpoint.FieldOfViewAt(distance, wantedDistance, wantedFieldOfView);
        }

        Transform.Position = StoryViewpoint.Lens(mark.Position, yaw, distance, rig.height);
        Transform.LookAt(mark.Position);
        framedAt = feet;
    }
}
