// A pedestrian: walks its navigation-mesh agent to its goal, rests at points, and reacts to the
// player. A non-fighter runs on once the player comes near; a fighter punches once it is touched
// (or from the start in a level with fighters). Each touch of the player's hands, feet or body costs
// 0.9 health; at none it falls and is removed. In a level that fails on a touch a touch fails it; in
// a level with fighters a death completes it. The punch, the hit reaction and the rest each run as one loop asked again
// at every use, so steady fighting and resting allocate nothing.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Characters;

public sealed class NormalPeople : Behaviour
{
    public const float TouchDamage = 0.9f;
    public const float DeathRemovalSeconds = 3.0f;
    public const float FistOnSeconds = 0.3f;
    public const float FistOffSeconds = 0.3f;
    public const float HitReactionSeconds = 0.5f;
    public const float AgitatedRunSpeed = 2.5f;

    private const float NoticeDistance = 2.0f;
    private const float FollowDistance = 2.3f;
    private const float PunchDistance = 1.1f;

    // A punch clip is shown this long before following may fade it into a walk or run; asked for
    // at once, the follow clip would replace the punch in its first frame and no punch would show.
    private const float PunchShowSeconds = 0.45f;

    /// <summary>Where the agent is sent every frame: a rest point, the player's body, or itself.</summary>
    public Transform goal = null!;

    public NavAgent agent = null!;

    public bool CanFight;

    /// <summary>True while calm; goes false once and never back.</summary>
    public bool NormalMood;

    /// <summary>The last measured distance to the player's body.</summary>
    public float dist;

    public SceneObject[] PatrolingPoints = [];

    public float Health;

    public bool IsAlive;

    public bool HitReaction;

    public bool isAttacking;

    /// <summary>The fist; its collider is on only in a punch's hitting window.</summary>
    public SceneObject RightHand = null!;

    public int currentNumber;

    public bool Staying;

    private AnimationPlayer? animation;
    private LevelManager? manager;
    private PlayerController? player;
    private double punchStartedAt = double.NegativeInfinity;
    private AskedRoutine punches = null!;
    private AskedRoutine hitReactions = null!;
    private AskedRoutine rests = null!;

    private LevelRules? Rules => Manager?.CurrentRules;

    private LevelManager? Manager => manager ??= Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>();

    private Transform? PlayerBody => (player ??= Manager?.SceneObject.GetComponent<PlayerController>())?.PlayerBody;

    /// <summary>The punch: faces the player, plays a punch clip and opens the fist's hitting window.</summary>
    public void Fight()
    {
        if (!IsAlive || HitReaction || isAttacking)
        {
            return;
        }

        FacePlayer();
        isAttacking = true;
        punchStartedAt = Time.Time;
        CrossFade(World.Random.Next(1, 4) < 3 ? ClipNames.Punch1 : ClipNames.Punch2, 0.4f);
        punches.Ask();
    }

    /// <summary>The agitated step: a fighter follows the player while punching and punches within reach; a non-fighter runs.</summary>
    public void AfterHit()
    {
        Measure();
        if (CanFight && IsAlive)
        {
            if (!HitReaction && dist > FollowDistance && isAttacking)
            {
                FollowPlayer(ClipNames.Run);
            }

            if (dist < FollowDistance && !HitReaction && IsAlive && isAttacking)
            {
                FollowPlayer(ClipNames.WalkForward);
            }

            if (dist <= PunchDistance && !HitReaction && IsAlive)
            {
                goal = Transform;
                Fight();
            }
        }

        if (!CanFight && IsAlive)
        {
            agent.Speed = AgitatedRunSpeed;
            if (!Staying)
            {
                CrossFade(ClipNames.Run, 0.1f);
            }
        }
    }

    /// <summary>One accepted touch: 0.9 health off and a hit reaction, or the fall when none is left.</summary>
    public void Damage()
    {
        if (!IsAlive || HitReaction)
        {
            return;
        }

        HitReaction = true;
        Health -= TouchDamage;
        if (Health > 0f)
        {
            CrossFade(ClipNames.HitReaction, 0.4f);
            hitReactions.Ask();
            return;
        }

        IsAlive = false;
        Destroy(SceneObject, DeathRemovalSeconds);
        CrossFade(ClipNames.Death, 0.4f);
        if (SceneObject.GetComponent<Collider>() is { } volume)
        {
            volume.Enabled = false;
        }

        if (SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        goal = Transform;
        if (Rules is { HasFighters: true } && Manager is { } level)
        {
            // The pedestrian is removed as the completion's wait ends, so the level controller owns it.
            level.StartRoutine(level.LevelComplete());
        }
    }

    protected override void OnCreated()
    {
        agent = SceneObject.GetComponent<NavAgent>()!;
        animation = SceneObject.GetComponent<AnimationPlayer>();
        punches = new AskedRoutine(this, NormalizationAfterAttack);
        hitReactions = new AskedRoutine(this, NormalizeAfterHitReaction);
        rests = new AskedRoutine(this, StayOnPoint);
        punches.Start();
        hitReactions.Start();
        rests.Start();
        IsAlive = true;
        isAttacking = false;
        currentNumber = World.Random.Next(0, PatrolingPoints.Length);
    }

    protected override void OnUpdate()
    {
        if (Rules is { HasFighters: true })
        {
            NormalMood = false;
            if (dist < NoticeDistance)
            {
                Fight();
            }
        }

        if (NormalMood && !CanFight)
        {
            Measure();
            if (dist < NoticeDistance)
            {
                NormalMood = false;
                AfterHit();
            }
        }

        if (!NormalMood)
        {
            AfterHit();
        }

        agent.Destination = goal.Position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var visitor = other.SceneObject;
        if (visitor.Tag is Tags.Hand or Tags.Leg)
        {
            TouchedByThePlayer();
        }

        // A rest already under way runs to its end; another arrival does not start one.
        if (visitor.Name == goal.Owner.Name && !Staying)
        {
            Staying = true;
            goal = Transform;
            rests.Ask();
        }
    }

    // Her body is as wide as her swinging limbs reach and keeps his body out, so walking into him
    // is felt through the bodies' contact as a touch of her hands or feet would be.
    protected override void OnContactStart(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            TouchedByThePlayer();
        }
    }

    private void TouchedByThePlayer()
    {
        if (Rules is { FailsOnTouch: true })
        {
            if (Manager is { } level)
            {
                StartRoutine(level.LevelFailed(LevelFailReason.BumpedIntoPasserBy));
            }
        }
        else
        {
            Damage();
            NormalMood = false;
        }
    }

    // The end of a punch: the fist is live from 0.3 s to 0.6 s after it began.
    private IEnumerator<Wait> NormalizationAfterAttack()
    {
        while (true)
        {
            while (!punches.TakeAsk())
            {
                yield return Wait.Until(punches);
            }

            yield return Wait.Seconds(FistOnSeconds);
            SetFist(true);
            yield return Wait.Seconds(FistOffSeconds);
            isAttacking = false;
            SetFist(false);
        }
    }

    // The end of a hit reaction, whose clip Damage has begun.
    private IEnumerator<Wait> NormalizeAfterHitReaction()
    {
        while (true)
        {
            while (!hitReactions.TakeAsk())
            {
                yield return Wait.Until(hitReactions);
            }

            yield return Wait.Seconds(HitReactionSeconds);
            if (CanFight)
            {
                FacePlayer();
            }

            CrossFade(ClipNames.IdleSimple, 0.4f);
            HitReaction = false;
        }
    }

    // The rest at a point, which the arrival has begun by stopping the pedestrian there.
    private IEnumerator<Wait> StayOnPoint()
    {
        while (true)
        {
            while (!rests.TakeAsk())
            {
                yield return Wait.Until(rests);
            }

            yield return Wait.Seconds(0.5f);
            CrossFade(ClipNames.IdleSimple, 0.4f);
            yield return Wait.Seconds(CanFight ? 10.0f : 1.0f);
            goal = PatrolingPoints[currentNumber].Transform;
            CrossFade(CanFight ? ClipNames.WalkForward : ClipNames.Run, CanFight ? 0.4f : 0.1f);
            yield return Wait.Seconds(CanFight ? 1.5f : 0.5f);
            Staying = false;
        }
    }

    private void FollowPlayer(string clip)
    {
        if (PlayerBody is { } body)
        {
            goal = body;
        }

        if (Time.Time - punchStartedAt >= PunchShowSeconds)
        {
            CrossFade(clip, 0.4f);
        }
    }

    private void Measure()
    {
        if (PlayerBody is { } body)
        {
            dist = Vector3.Distance(body.Position, Transform.Position);
        }
    }

    private void FacePlayer()
    {
        if (PlayerBody is { } body)
        {
            // Turn about the vertical only, so a pedestrian stays upright whatever the heights.
            var target = body.Position;
            target.Y = Transform.Position.Y;
            if (Vector3.DistanceSquared(target, Transform.Position) > 1e-6f)
            {
                Transform.LookAt(target);
            }
        }
    }

    private void SetFist(bool on)
    {
        if (RightHand.GetComponent<Collider>() is { } fist)
        {
            fist.Enabled = on;
        }
    }

    private void CrossFade(string clip, float seconds) => animation?.CrossFade(clip, seconds);
}
