// Keeps an object turned with respect to a target, for the direction arrow and the look-at
// controller. Eased mode turns the object's back toward the target a share of the way each
// frame; instant mode faces the target at once. The modes turn opposite ways, so a scene picks
// the one that suits how its mesh is modelled.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public abstract class TargetTurner : Behaviour
{
    public Transform? Target;

    /// <summary>Eased mode when true, instant mode when false.</summary>
    public bool smooth = true;

    /// <summary>Share of the remaining turn closed per second in eased mode.</summary>
    public float damping = 6f;

    protected override void OnUpdate()
    {
        if (Target is null)
        {
            return;
        }

        // Standing on the target gives no direction; keep the heading rather than snapping to identity.
        var awayFromTarget = Transform.Position - Target.Position;
        if (awayFromTarget.LengthSquared() < 1e-12f)
        {
            return;
        }

        if (!smooth)
        {
            Transform.LookAt(Target.Position);
            return;
        }

        var wanted = MathUtil.LookRotation(awayFromTarget, Vector3.UnitY);
        var fraction = Math.Clamp(Time.DeltaTime * damping, 0f, 1f);
        Transform.Rotation = fraction >= 1f ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, fraction);
    }
}
