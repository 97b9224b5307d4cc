// Walks a small kinematic body in and out of trigger volumes through the real physics world, the
// way a character's collider reaches a level's points.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Support;

public static class TriggerVisits
{
    public static readonly Vector3 Outside = new(0f, 0f, -5f);

    /// <summary>A 2-unit trigger box around the point's origin.</summary>
    public static void Volume(SceneObject point)
    {
        var volume = point.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
    }

    /// <summary>A tagged body waiting outside every volume.</summary>
    public static SceneObject Visitor(TestWorld test, string tag)
    {
        var visitor = test.World.CreateObject("Visitor");
        visitor.Tag = tag;
        visitor.Transform.Position = Outside;
        visitor.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = visitor.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        test.Frames(1);
        return visitor;
    }

    /// <summary>Puts the body at <paramref name="position"/> and runs the physics steps that report it.</summary>
    public static void Move(TestWorld test, SceneObject visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        test.Frames(2);
    }
}
