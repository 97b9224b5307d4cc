// Copies of a live template (a thrown ball, a spawned walker) are bodies and colliders of their own.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Copies an object that has already been through some frames, gives the copy its own motion, and
/// checks that template and copy do not affect each other. One test covers a rigid body with its
/// collider, the other a navigation agent.
/// </summary>
public class CopyTests
{
    [Fact]
    public void CopiedBallFliesAndTouchesOnItsOwn()
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(0.3f, 2f, 2f));
        var template = PhysicsScene.Body(scene.Ball("Ball", new Vector3(0f, 0f, -5f), 0.1f));
        scene.Test.Frames(1);

        var copy = scene.World.Copy(template.SceneObject, Vector3.Zero, Quaternion.Identity);
        var body = copy.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(15f, 0f, 0f);
        scene.Test.Run(0.5);

        Assert.Equal(new Vector3(0f, 0f, -5f), template.Transform.Position);
        // The wall's near face is at 2.85 and the ball's radius is 0.1, so the copy stops with its
        // centre near 2.75.
        Assert.InRange(copy.Transform.Position.X, 2.7f, 2.75f);
        Assert.Contains("Wall:start:Ball", scene.Journal);
        // The copied collider must be attached to the copied body, not to the template's.
        Assert.Same(body, copy.GetComponent<SphereCollider>()!.AttachedBody);
    }

    [Fact]
    public void CopiedAgentKeepsAPathOfItsOwn()
    {
        var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f)).SceneObject.Tag = "ground";
        scene.World.CreateObject("NavMesh").AddComponent<NavMeshSurface>();
        var walker = scene.World.CreateObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.Destination = new Vector3(5f, 0f, 0f);
        scene.Test.Frames(2);

        // The copy is made while the walker already has a destination, so a path shared between
        // them would send one of them to the wrong end.
        var copy = scene.World.Copy(walker, new Vector3(0f, 0f, 5f), Quaternion.Identity).GetComponent<NavAgent>()!;
        copy.Destination = new Vector3(-5f, 0f, 5f);
        scene.Test.Run(5.0);

        Assert.Equal(5f, agent.Transform.Position.X, 2);
        Assert.Equal(-5f, copy.Transform.Position.X, 2);
    }
}
