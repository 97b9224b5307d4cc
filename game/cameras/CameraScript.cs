// The player's follow camera: a leash rig that always looks at its target, closes in when the
// target is too far, rises when it is too close, and ends every frame between a floor and a
// ceiling. LinkToPlayer pulls the rig a little toward the target when something blocks the view.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Cameras;

public sealed class CameraScript : Behaviour
{
    private const float RiseTargetHeight = 10f;
    private const float RiseStepPerFrame = 0.03f;
    private const float FollowSpeed = 3f;
    private const float SightLength = 40f;
    private const float SightPullStep = 0.08f;
    private const float SightRaySeconds = 0.5f;

    private static readonly Color SightRayColor = new(0f, 0f, 1f);

    public Transform? Target;

    /// <summary>Target-to-rig distance measured this frame before the rig moved.</summary>
    public float Distance;

    public float CameraMinimumHeight;

    public float CameraMaximumHeight;

    public float MaxDistance;

    /// <summary>Closer than this the rig may rise; also the height below which it rises.</summary>
    public float MinDistance;

    /// <summary>The eye whose position and view direction the line-of-sight ray starts from.</summary>
    public Camera? PlayerCam;

    /// <summary>What the line-of-sight ray hit last.</summary>
    public SceneObject? NameObj;

    /// <summary>Casts the view ray and, when something other than the target blocks it, pulls the rig toward the target.</summary>
    public void LinkToPlayer()
    {
        if (PlayerCam is null || Target is null)
        {
            return;
        }

        var eye = PlayerCam.Transform;
        var physics = PhysicsWorld.Of(World);
        physics.DrawRay(eye.Position, eye.Forward, SightLength, SightRayColor, SightRaySeconds);
        // A clear view leaves the rig and the last hit as they were.
        if (!physics.Raycast(eye.Position, eye.Forward, out var hit, SightLength))
        {
            return;
        }

        NameObj = hit.Collider.SceneObject;
        if (NameObj != Target.Owner)
        {
            Transform.Position = MathUtil.MoveTowards(Transform.Position, Target.Position, SightPullStep);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        Transform.LookAt(Target.Position);
        Distance = Vector3.Distance(Target.Position, Transform.Position);
        FollowPlayer(Target.Position);
    }

    private void FollowPlayer(Vector3 targetPosition)
    {
        if (Distance < MinDistance)
        {
            RiseIfLow();
        }

        if (Distance >= MaxDistance)
        {
            Transform.Position = MathUtil.MoveTowards(Transform.Position, targetPosition, FollowSpeed * Time.DeltaTime);
            RiseIfLow();
        }

        if (Transform.Position.Y > CameraMaximumHeight)
        {
            SetHeight(CameraMaximumHeight);
        }

        if (Transform.Position.Y < CameraMinimumHeight)
        {
            SetHeight(CameraMinimumHeight);
        }
    }

    // A fixed step per frame, not per second: the rise goes on even while the game is paused.
    private void RiseIfLow()
    {
        var position = Transform.Position;
        if (position.Y < MinDistance)
        {
            Transform.Position = MathUtil.MoveTowards(position, position with { Y = RiseTargetHeight }, RiseStepPerFrame);
        }
    }

    private void SetHeight(float height) => Transform.Position = Transform.Position with { Y = height };
}
