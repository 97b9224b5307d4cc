// Builds the walking teacher: a humanoid texting as she walks, with a navigation-mesh agent, a
// solid capsule on a kinematic body (the player's body and thrown balls touch it; the end
// volumes of her walk are felt through it) and TeacherCollision. Tagged "Teacher", so the
// player's contact sensor fails the level when they touch. Her eyes on her phone, she does not give
// way to Mom: keeping out of her walk is the player's part.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Characters;

public static class WalkingTeacher
{
    public const float BodyRadius = 0.35f;

    /// <summary>The teacher at <paramref name="start"/>, walking from one end to the other and back at <paramref name="speed"/>.</summary>
    public static TeacherCollision Build(SceneObject parent, Vector3 start, SceneObject firstEnd, SceneObject secondEnd, float speed)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(firstEnd);
        ArgumentNullException.ThrowIfNull(secondEnd);
        var teacher = parent.World.CreateObject("Teacher", parent);
        teacher.Tag = Tags.Teacher;
        teacher.Transform.Position = start;
        var look = HumanoidLook.Teacher;
        HumanoidRigBuilder.Build(teacher, look, ClipNames.WalkingTexting);

        var agent = teacher.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.05f;
        agent.Radius = BodyRadius;
        PersonVolume.Add(teacher, look, BodyRadius, isTrigger: false);
        var body = teacher.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var walk = teacher.AddComponent<TeacherCollision>();
        walk.Teacher = teacher.Transform;
        walk.pPoint1 = firstEnd.Transform;
        walk.pPoint2 = secondEnd.Transform;
        return walk;
    }
}
