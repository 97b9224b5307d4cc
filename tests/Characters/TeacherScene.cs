// The teacher's level set-up: a floor with its navigation mesh, the teacher built as a level
// builds her (rig, agent, solid capsule on a kinematic body), her two end points, end volumes
// that can be slid onto her and a "ball" body that can be pushed into her through real physics.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class TeacherScene
{
    public TeacherScene(string ballTag = TeacherCollision.BallTag)
    {
        Hub = new StandInLevelScene(7);
        var world = Hub.World;
        var floor = world.CreateObject("Floor");
        floor.Tag = "ground";
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        world.CreateObject("NavMesh").AddComponent<NavMeshSurface>();

        // Built switched off, as a scene builder's deferral does: her step on creation reads the points.
        var teacher = world.CreateObject("Teacher");
        teacher.SetActive(false);
        teacher.Tag = "Teacher";
        HumanoidRigBuilder.Build(teacher, HumanoidLook.Teacher, ClipNames.WalkingTexting);
        teacher.AddComponent<NavAgent>().Speed = 0.5f;
        var capsule = teacher.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        var body = teacher.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Teacher = teacher.AddComponent<TeacherCollision>();
        Teacher.Teacher = teacher.Transform;
        Teacher.pPoint1 = world.CreateObject("pPoint1").Transform;
        Teacher.pPoint1.Position = new Vector3(10f, 0f, 0f);
        Teacher.pPoint2 = world.CreateObject("pPoint2").Transform;
        Teacher.pPoint2.Position = new Vector3(-10f, 0f, 0f);
        teacher.SetActive(true);
        Hub.Test.Frames(1);
        Ball = TriggerVisits.Visitor(Hub.Test, ballTag);
        Ball.GetComponent<Collider>()!.IsTrigger = false;
    }

    public StandInLevelScene Hub { get; }

    public TestWorld Test => Hub.Test;

    public TeacherCollision Teacher { get; }

    public SceneObject Ball { get; }

    public AnimationPlayer Animation => Teacher.SceneObject.GetComponent<AnimationPlayer>()!;

    /// <summary>The ball touches her and leaves again.</summary>
    public void Hit()
    {
        TriggerVisits.Move(Test, Ball, Teacher.Transform.Position + new Vector3(0f, 1f, 0f));
        TriggerVisits.Move(Test, Ball, TriggerVisits.Outside);
    }

    /// <summary>An end volume with this tag appears around her, is felt, and is taken away.</summary>
    public void EnterVolume(string tag)
    {
        var volume = Test.World.CreateObject("EndVolume");
        volume.Tag = tag;
        volume.Transform.Position = Teacher.Transform.Position;
        TriggerVisits.Volume(volume);
        Test.Frames(2);
        Test.World.DestroyImmediate(volume);
    }
}
