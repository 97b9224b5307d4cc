// A thrower: faces the player every frame and, from ten seconds after it is made, throws at an
// interval of 2 to 6 whole seconds drawn once: the "Throw" clip at the due moment and a copy of
// the projectile at the spawn point 0.75 s later, living 8 s. Every "ball" entering its volume
// counts; at exactly five it dies and is removed 3 s later. Its death decides nothing in the level.
// One release loop serves every throw and the balls are used again once their life is up, so a
// thrower throwing steadily allocates nothing.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Timing;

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

    /// <summary>Each projectile is made at this object's world position and rotation.</summary>
    public SceneObject shootPoint = null!;

    /// <summary>The projectile template; kept switched off in the scene, its copies are switched on.</summary>
    public SceneObject Fruits = null!;

    public bool temp;

    public bool hit;

    /// <summary>Balls that have entered the volume so far.</summary>
    public int HitCount;

    private CopyPool? balls;

    private AskedRoutine releases = null!;

    /// <summary>Seconds between throws, drawn once when the thrower is made.</summary>
    public int Interval { get; private set; }

    /// <summary>Asks the release loop for one throw's ball.</summary>
    public void shootPlayer() => releases.Ask();

    public void animatePayer()
    {
        CrossFade("Throw", 0.1f);
        Log.Write("player ko maro2");
    }

    /// <summary>The release loop: for each throw asked, the ball leaves the hand a moment after the clip starts.</summary>
    /// <remarks>
    /// Started after the repeating calls, so it comes after them in every pass and takes a throw in
    /// the frame it is asked. Throws are at least two seconds apart, so each ball is out before the next ask.
    /// </remarks>
    public IEnumerator<Wait> delayForShooting()
    {
        while (true)
        {
            while (!releases.TakeAsk())
            {
                yield return Wait.Until(releases);
            }

            yield return Wait.Seconds(ReleaseSeconds);
            balls ??= new CopyPool(Fruits);
            var ball = balls.Copy(shootPoint.Transform.Position, shootPoint.Transform.Rotation, ProjectileLifeSeconds);
            ball.SetActive(true);
            Log.Write("player ko maro");
        }
    }

    protected override void OnCreated()
    {
        releases = new AskedRoutine(this, delayForShooting);
        Interval = World.Random.Next(ShortestIntervalSeconds, LongestIntervalSeconds + 1);
        InvokeRepeating(shootPlayer, FirstThrowSeconds, Interval);
        InvokeRepeating(animatePayer, FirstThrowSeconds, Interval);
        releases.Start();
    }

    protected override void OnUpdate()
    {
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

    private void CrossFade(string clip, float seconds) => SceneObject.GetComponent<AnimationPlayer>()?.CrossFade(clip, seconds);
}
