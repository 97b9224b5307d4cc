// Puts the follow camera behind its target whenever the target jumps (the level placing the
// player at the spawn point), so the leash rig does not have to crawl across the map to catch up.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public sealed class FollowCameraReset : Behaviour
{
    public CameraScript? Rig;

    /// <summary>A move longer than this in one frame counts as a jump.</summary>
    public float JumpDistance = 3f;

    public float BehindDistance = 5.5f;

    public float Height = 5.5f;

    private Vector3 lastTargetPosition;
    private bool seen;

    protected override void OnLateUpdate()
    {
        if (Rig?.Target is not { } target)
        {
            return;
        }

        var now = target.Position;
        if (!seen || Vector3.Distance(now, lastTargetPosition) > JumpDistance)
        {
            var behind = now - (target.Forward * BehindDistance);
            Rig.Transform.Position = new Vector3(behind.X, Height, behind.Z);
            Rig.Transform.LookAt(now);
        }

        seen = true;
        lastTargetPosition = now;
    }
}
