// A level set-up with throwers: the player's body found through the player controller on
// "ScriptManager", throwers built as a level builds them (rig, trigger capsule on a kinematic
// body, a spawn point in front of the chest, a switched-off ball template with a rigid body and
// PaperBall), and a "ball" body that can be pushed into a thrower through real physics.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class ThrowerScene
{
    public const string BallName = "PaperBall";

    public ThrowerScene()
    {
        Hub = new StandInLevelScene(9);
        PlayerBody = Hub.Manager.Player;
        PlayerBody.Position = new Vector3(0f, 0f, 8f);
        Hub.ScriptManager.AddComponent<PlayerController>().PlayerBody = PlayerBody;
        Ball = TriggerVisits.Visitor(Test, EnemyThrow.BallTag);
    }

    public StandInLevelScene Hub { get; }

    public TestWorld Test => Hub.Test;

    public Transform PlayerBody { get; }

    public SceneObject Ball { get; }

    /// <summary>The balls in flight: a thrower switches a ball off when its life is up and on again for a later throw.</summary>
    public List<SceneObject> Balls => [.. Test.World.Roots.Where(root => root.Name == BallName && !root.IsDestroyed && root.ActiveInHierarchy)];

    /// <summary>A thrower at <paramref name="position"/>, built switched off and switched on as a scene builder's deferral does.</summary>
    public EnemyThrow Thrower(Vector3 position)
    {
        var world = Test.World;
        var thrower = world.CreateObject("Thrower");
        thrower.SetActive(false);
        thrower.Transform.Position = position;
        HumanoidRigBuilder.Build(thrower, HumanoidLook.Pupil);
        var volume = thrower.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.35f;
        volume.Height = 1.3f;
        volume.Center = new Vector3(0f, 0.65f, 0f);
        var body = thrower.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var shootPoint = world.CreateObject("ShootPoint", thrower);
        shootPoint.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
        var template = world.CreateObject(BallName, thrower);
        template.SetActive(false);
        template.Tag = EnemyThrow.BallTag;
        template.AddComponent<SphereCollider>().Radius = 0.1f;
        template.AddComponent<RigidBody>().UseGravity = false;
        template.AddComponent<PaperBall>();

        var throws = thrower.AddComponent<EnemyThrow>();
        throws.shootPoint = shootPoint;
        throws.Fruits = template;
        thrower.SetActive(true);
        return throws;
    }

    public static AnimationPlayer Animation(EnemyThrow thrower) => thrower.SceneObject.GetComponent<AnimationPlayer>()!;

    /// <summary>The ball enters the thrower's volume and leaves again.</summary>
    public void Hit(EnemyThrow thrower)
    {
        TriggerVisits.Move(Test, Ball, thrower.Transform.Position + new Vector3(0f, 0.7f, 0f));
        TriggerVisits.Move(Test, Ball, TriggerVisits.Outside);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time and notes when each thrower released a ball (one that was not in flight the frame before).</summary>
    public Dictionary<EnemyThrow, List<double>> ReleaseTimes(double seconds, params EnemyThrow[] throwers)
    {
        var times = throwers.ToDictionary(t => t, _ => new List<double>());
        var flying = new HashSet<SceneObject>(Balls);
        while (Test.World.Time.Time < seconds)
        {
            Test.Frames(1);
            var now = Balls;
            foreach (var ball in now.Where(ball => !flying.Contains(ball)))
            {
                var thrower = throwers.MinBy(t => Vector3.Distance(t.shootPoint.Transform.Position, ball.Transform.Position))!;
                times[thrower].Add(Test.World.Time.Time);
            }

            flying = [.. now];
        }

        return times;
    }
}
