// Builds small physics set-ups in a started test world: boxes, balls, capsules and bodies.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Support;

/// <summary>
/// Each scene owns a started world and one Journal list. Box, Ball and Capsule go through Create,
/// which gives every object a PhysicsJournal writing to that list, and then add the collider. Body
/// is a separate step that makes such an object a rigid body. After the test runs frames on Test,
/// LinesOf picks out one receiver's messages.
/// </summary>
public sealed class PhysicsScene
{
    public TestWorld Test { get; } = TestWorld.Empty();

    public World World => Test.World;

    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    public List<string> Journal { get; } = [];

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = Create(name, position).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Ball(string name, Vector3 position, float radius)
    {
        var ball = Create(name, position).AddComponent<SphereCollider>();
        ball.Radius = radius;
        return ball;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height)
    {
        var capsule = Create(name, position).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    /// <summary>
    /// Adds the body to the collider's own object, so call it once per object. With the defaults it
    /// is dynamic, at rest and without gravity.
    /// </summary>
    public static RigidBody Body(Collider collider, Vector3 velocity = default, bool gravity = false, bool kinematic = false)
    {
        var body = collider.SceneObject.AddComponent<RigidBody>();
        body.Velocity = velocity;
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>The journal lines of one receiver, without the receiver's name.</summary>
    public List<string> LinesOf(string receiver) =>
        Journal.Where(line => line.StartsWith(receiver + ":", StringComparison.Ordinal)).Select(line => line[(receiver.Length + 1)..]).ToList();

    private SceneObject Create(string name, Vector3 position)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        // Replaces the component's own empty list with the shared one; without this the messages
        // would never reach Journal.
        obj.AddComponent<PhysicsJournal>().Lines = Journal;
        return obj;
    }
}
