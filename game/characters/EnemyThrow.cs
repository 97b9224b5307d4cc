// A thrower: faces the player every frame and, from ten seconds after it is made, throws at an
// interval of 2 to 6 whole seconds drawn once: the "Throw" clip at the due moment and a copy of
// the projectile at the spawn point 0.75 s later, shown for 8 s. The copies are made when the
// thrower starts and thrown in turn, so a throw makes nothing new. Every "ball" entering its
// volume counts; at exactly five it dies and is removed 3 s later. Its death decides nothing in
// the level.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Characters;

public sealed class EnemyThrow : Behaviour
{
    public const string BallTag = "ball";
    public const float FirstThrowSeconds = 10f;
    public const int ShortestIntervalSeconds = 2;
    public const int LongestIntervalSeconds = 6;
    public const float ReleaseSeconds = 0.75f;
    public const float ProjectileLifeSeconds = 8f;
    public const int HitsToDie = 5;
    public const float DeathRemovalSeconds = 3f;

    // Frame times are floats, so their sum may fall a hair short of the release moment.
    private const double FrameTimeTolerance = 1e-5;

    /// <summary>Each projectile is made at this object's world position and rotation.</summary>
    public SceneObject shootPoint = null!;

    /// <summary>The projectile template; kept switched off in the scene, its copies are switched on.</summary>
    public SceneObject Fruits = null!;

    public bool temp;

    public bool hit;

    /// <summary>Balls that have entered the volume so far.</summary>
    public int HitCount;

    /// <summary>Seconds between throws, drawn once when the thrower is made.</summary>
    public int Interval { get; private set; }

    private SceneObject[] balls = [];
    private int nextBall;
    private double releaseAt = double.PositiveInfinity;

    /// <summary>Starts a throw: the ball leaves the hand 0.75 s later, unless the thrower is switched off first.</summary>
    public void shootPlayer() => releaseAt = Time.Time + ReleaseSeconds;

    public void animatePayer()
    {
        CrossFade("Throw", 0.1f);
        Log.Write("player ko maro2");
    }

    protected override void OnCreated()
    {
        Interval = World.Random.Next(ShortestIntervalSeconds, LongestIntervalSeconds + 1);
        InvokeRepeating(shootPlayer, FirstThrowSeconds, Interval);
        InvokeRepeating(animatePayer, FirstThrowSeconds, Interval);
    }

    // As many balls as can be in the air at once, and one more, so a ball is never thrown again
    // in the frame it lands; the scene sets the template after adding the thrower.
    protected override void OnStart()
    {
        balls = new SceneObject[((int)MathF.Ceiling(ProjectileLifeSeconds / Interval)) + 1];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = World.Copy(Fruits, Fruits.Transform.Position, Fruits.Transform.Rotation);
            balls[i].SetActive(false);
            balls[i].AddComponent<SwitchOffAfter>().LifeSeconds = ProjectileLifeSeconds;
        }
    }

    // A switched-off thrower drops the throw it was in the middle of.
    protected override void OnDisabled() => releaseAt = double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Time.Time >= releaseAt - FrameTimeTolerance)
        {
            releaseAt = double.PositiveInfinity;
            Release();
        }

        if (HitCount == HitsToDie)
        {
            CrossFade("Death", 0.5f);
            Destroy(SceneObject, DeathRemovalSeconds);
        }

        if (Find(ObjectNames.ScriptManager)?.GetComponent<PlayerController>()?.PlayerBody is { } player)
        {
            Transform.LookAt(player.Position);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == BallTag)
        {
            HitCount++;
            CrossFade("HitReaction", 1.0f);
        }
    }

    private void Release()
    {
        var ball = balls[nextBall];
        nextBall = (nextBall + 1) % balls.Length;
        ball.SetActive(false);
        ball.Transform.Position = shootPoint.Transform.Position;
        ball.Transform.Rotation = shootPoint.Transform.Rotation;
        ball.SetActive(true);
        Log.Write("player ko maro");
    }

    private void CrossFade(string clip, float seconds) => SceneObject.GetComponent<AnimationPlayer>()?.CrossFade(clip, seconds);
}
