// A little cloud of dust kicked up at Mom's feet when she sets off from standing: a few soft balls
// that swell, drift back and up, and shrink away. It watches how far her body moves each frame, so
// it needs nothing from the controller; a jump of many metres in one frame is a teleport, not a
// start. The balls are made once and reused, so a puff allocates nothing.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Characters;

public sealed class DustPuffs : Behaviour
{
    public const int BallCount = 6;
    public const float LifeSeconds = 0.6f;

    /// <summary>Slower than this (metres a second) is standing.</summary>
    public const float StandingSpeed = 0.2f;

    /// <summary>Faster than this after standing is a start.</summary>
    public const float StartSpeed = 0.8f;

    /// <summary>How long she must have stood before a start puffs.</summary>
    public const float StandingSeconds = 0.25f;

    private const float TeleportSpeed = 8f;

    private static readonly Mesh BallMesh = MeshPrimitives.Sphere(0.14f, 10, 5);
    private static readonly Material Dust = new(Color.FromHex("#E6DCCB"));

    private SceneObject? cloud;
    private Transform[] balls = [];
    private Vector3[] drifts = [];
    private Vector3 lastPosition;
    private bool hasLastPosition;
    private float stoodFor;
    private float age = LifeSeconds;

    public int PuffCount { get; private set; }

    public bool IsPuffing => age < LifeSeconds;

    /// <summary>
    /// The puffs for <paramref name="body"/>, their balls under <paramref name="cloud"/>: an object of
    /// the scene's top level, not of the body, so the dust stays where it was kicked up.
    /// </summary>
    public static DustPuffs Build(SceneObject body, SceneObject cloud)
    {
        var puffs = body.AddComponent<DustPuffs>();
        puffs.cloud = cloud;
        puffs.balls = new Transform[BallCount];
        puffs.drifts = new Vector3[BallCount];
        for (var i = 0; i < BallCount; i++)
        {
            var ball = body.World.CreateObject($"DustBall{i + 1}", cloud);
            var renderer = ball.AddComponent<MeshRenderer>();
            renderer.Mesh = BallMesh;
            renderer.Material = Dust;
            puffs.balls[i] = ball.Transform;
        }

        cloud.SetActive(false);
        return puffs;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Watch(dt);
        if (IsPuffing)
        {
            Drift(dt);
            if (!IsPuffing)
            {
                cloud?.SetActive(false);
            }
        }
    }

    private void Watch(float dt)
    {
        var position = Transform.Position;
        var step = position - lastPosition;
        step.Y = 0f;
        var speed = step.Length() / dt;
        var moved = hasLastPosition;
        lastPosition = position;
        hasLastPosition = true;
        if (!moved || speed > TeleportSpeed)
        {
            return; // placed, not walked: whether she was standing carries over
        }

        if (speed < StandingSpeed)
        {
            stoodFor += dt;
            return;
        }

        if (speed > StartSpeed && stoodFor >= StandingSeconds)
        {
            Puff(position, step / step.Length());
        }

        stoodFor = 0f;
    }

    // The balls start round her heels and drift away behind her, spread to both sides.
    private void Puff(Vector3 feet, Vector3 heading)
    {
        PuffCount++;
        age = 0f;
        cloud?.SetActive(true);
        var side = new Vector3(heading.Z, 0f, -heading.X);
        for (var i = 0; i < balls.Length; i++)
        {
            var spread = (i - ((balls.Length - 1) / 2f)) / balls.Length;
            balls[i].Position = feet + (side * (spread * 0.5f)) - (heading * 0.15f) + new Vector3(0f, 0.06f, 0f);
            drifts[i] = (side * (spread * 1.2f)) - (heading * (0.5f + ((i % 2) * 0.2f))) + new Vector3(0f, 0.35f + ((i % 3) * 0.1f), 0f);
        }
    }

    private void Drift(float dt)
    {
        age += dt;
        var life = MathF.Min(1f, age / LifeSeconds);
        // Swells quickly, then thins away.
        var size = life < 0.3f ? life / 0.3f : 1f - ((life - 0.3f) / 0.7f);
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i].Position += drifts[i] * dt;
            balls[i].LocalScale = new Vector3(size * (0.8f + ((i % 3) * 0.25f)));
        }
    }
}
