// The player's character, Mom in her red top: a humanoid on the rig with a solid capsule and a
// rigid body on the body object (walls push it back, no gravity of its own: movement is the
// controller's), trigger spheres tagged "hand" on the hands and "leg" on the feet for the
// pedestrians to feel, a blob shadow so a player sees where she stands, and the dust she kicks up
// when she sets off. The people walking the navigation mesh step round her body with a little room
// to spare, so a passer-by who meets her on a pavement goes round her instead of into her.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Characters;

public static class PlayerCharacter
{
    public const float BodyRadius = 0.4f;

    // Room the walking people leave beyond her body: more than the physics counts as touching.
    private const float GiveWayRoom = 0.1f;

    public static Rig<HumanoidJoint> Build(Scene scene)
    {
        var body = scene.CreateObject(ObjectNames.PlayerBody);
        body.Tag = Tags.Player;
        var rig = HumanoidRigBuilder.Build(body, HumanoidLook.Mom);

        AddBody(body);
        body.AddComponent<BlobShadow>().Radius = 0.45f;
        DustPuffs.Build(body, scene.CreateObject("DustCloud"));

        Limb(rig[HumanoidJoint.LeftHand], Tags.Hand);
        Limb(rig[HumanoidJoint.RightHand], Tags.Hand);
        Limb(rig[HumanoidJoint.LeftFoot], Tags.Leg);
        Limb(rig[HumanoidJoint.RightFoot], Tags.Leg);
        return rig;
    }

    /// <summary>Her solid capsule on a rigid body with no gravity of its own, and the room the walking people leave round it.</summary>
    public static void AddBody(SceneObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = 1.65f;
        capsule.Center = new Vector3(0f, 0.83f, 0f);
        var rigidBody = body.AddComponent<RigidBody>();
        rigidBody.UseGravity = false;
        rigidBody.FreezeRotation = true;
        body.AddComponent<NavObstacle>().Radius = BodyRadius + GiveWayRoom;
    }

    private static void Limb(SceneObject joint, string tag)
    {
        joint.Tag = tag;
        var sphere = joint.AddComponent<SphereCollider>();
        sphere.Radius = 0.12f;
        sphere.IsTrigger = true;
    }
}
