// Builds a thrower: a pupil (a humanoid with the throw, hit and fall clips) with a trigger volume
// around its body that counts the balls coming back at it, a solid capsule a little inside it that
// keeps Mom out (a ball meets the volume before it bounces off the body), a kinematic body so both
// are felt, a spawn point in front of its right shoulder (outside the volume, so its own throws do
// not count) and EnemyThrow with the projectile template.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Characters;

public static class PaperThrower
{
    public const float BodyRadius = 0.25f;

    private const float VolumeRadius = 0.3f;

    public static EnemyThrow Build(SceneObject parent, string name, Vector3 spot, SceneObject projectile)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pupil = parent.World.CreateObject(name, parent);
        pupil.Transform.Position = spot;
        var look = HumanoidLook.Pupil;
        HumanoidRigBuilder.Build(pupil, look, ClipNames.IdleSimple);

        PersonVolume.Add(pupil, look, VolumeRadius, isTrigger: true);
        PersonVolume.Add(parent.World.CreateObject("Body", pupil), look, BodyRadius, isTrigger: false);
        var body = pupil.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var shootPoint = parent.World.CreateObject("ShootPoint", pupil);
        shootPoint.Transform.LocalPosition = new Vector3(0.2f, 1.45f * look.Size, 0.55f);
        var thrower = pupil.AddComponent<EnemyThrow>();
        thrower.shootPoint = shootPoint;
        thrower.Fruits = projectile;
        return thrower;
    }
}
