// The rig shared by the smooth and the vehicle follow cameras: after every other per-frame step it
// stands distance units behind its target along its own eased yaw, at its own eased height, and
// looks at the target. Only yaw and height lag; the horizontal placement follows at once.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public abstract class EasedFollowRig : Behaviour
{
    public Transform? target;

    /// <summary>Horizontal distance behind the target, in units.</summary>
    public float distance = 10f;

    /// <summary>Height above the target's that the rig eases toward.</summary>
    public float height = 5f;

    /// <summary>Share of the way to the target's yaw covered per second.</summary>
    public float rotationDamping;

    /// <summary>Share of the way to the wanted height covered per second.</summary>
    public float heightDamping;

    /// <summary>From <paramref name="current"/> toward <paramref name="wanted"/> by a share of the shorter way around the circle.</summary>
    public static float EaseAngle(float current, float wanted, float fraction)
    {
        var difference = MathUtil.Wrap360(wanted - current);
        if (difference > 180f)
        {
            difference -= 360f;
        }

        return current + (difference * Math.Clamp(fraction, 0f, 1f));
    }

    protected override void OnLateUpdate()
    {
        if (target is null || target.Owner.IsDestroyed)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var yaw = EaseAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, rotationDamping * dt);
        var currentHeight = Transform.Position.Y;
        currentHeight += (target.Position.Y + height - currentHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);

        var behind = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(new Vector3(0f, yaw, 0f))) * distance;
        var position = target.Position - behind;
        Transform.Position = position with { Y = currentHeight };
        Transform.LookAt(target.Position);
    }
}
