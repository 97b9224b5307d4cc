// Builds a pedestrian: a humanoid with a navigation-mesh agent that gives way to Mom, a solid
// person-sized capsule on a dynamic body (the player's hands and feet and its rest points' volumes
// are felt through it, and physics keeps it out of Mom, the other passers-by and the walls,
// sharing each push by mass), a fist collider on the right hand that is off until a punch's
// hitting window, and NormalPeople. The fist has a kinematic body of its own, so what it touches
// is not felt by the pedestrian.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Characters;

public static class Pedestrian
{
    public const float BodyRadius = 0.35f;

    // Lighter than Mom, so a passer-by who walks into her gives way more than she does.
    private const float Mass = 0.5f;

    /// <summary>A pedestrian standing at <paramref name="position"/>, playing <paramref name="role"/>.</summary>
    public static NormalPeople Build(SceneObject parent, string name, HumanoidLook look, Vector3 position, PedestrianRole role)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(role);
        var person = parent.World.CreateObject(name, parent);
        person.Transform.Position = position;
        var rig = HumanoidRigBuilder.Build(person, look, ClipNames.IdleSimple);

        var agent = person.AddComponent<NavAgent>();
        agent.Speed = role.WalkSpeed;
        agent.AngularSpeed = 360f;
        agent.Radius = BodyRadius;
        agent.GivesWay = true;

        PersonVolume.Add(person, look, BodyRadius, isTrigger: false);
        var body = person.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Mass = Mass;

        var people = person.AddComponent<NormalPeople>();
        people.CanFight = role.CanFight;
        people.NormalMood = role.StartsCalm;
        people.Health = role.Health;
        people.PatrolingPoints = role.RestPoints;
        people.goal = role.FirstGoal.Transform;
        people.RightHand = Fist(rig[HumanoidJoint.RightHand]);
        return people;
    }

    /// <summary>A resting spot: a small trigger volume on the floor that a pedestrian arriving there feels.</summary>
    public static SceneObject RestPoint(SceneObject parent, string name, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var point = parent.World.CreateObject(name, parent);
        point.Transform.Position = position;
        var volume = point.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.4f;
        volume.Center = new Vector3(0f, 0.5f, 0f);
        return point;
    }

    private static SceneObject Fist(SceneObject hand)
    {
        var fist = hand.AddComponent<SphereCollider>();
        fist.IsTrigger = true;
        fist.Radius = 0.1f;
        fist.Enabled = false;
        var body = hand.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        hand.Tag = Tags.Fist;
        return hand;
    }
}
