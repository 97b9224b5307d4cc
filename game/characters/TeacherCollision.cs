// The teacher: walks her navigation-mesh agent back and forth between two points, turning back in
// the volumes tagged "Destiantion1" and "Destination" at the ends. Each ball that hits her stops
// her for six seconds (the end volumes are ignored meanwhile), after which she always heads for
// the first point again. The fourth hit completes the level.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Characters;

public sealed class TeacherCollision : Behaviour
{
    public const string BallTag = "ball";
    public const string FirstEndTag = "Destiantion1";
    public const string SecondEndTag = "Destination";
    public const int HitsToComplete = 4;
    public const float PauseSeconds = 6f;

    private const float ClipFadeSeconds = 0.4f;

    /// <summary>Where a hit sends the agent; her own transform, so that she halts where she stands.</summary>
    public Transform Teacher = null!;

    public Transform pPoint1 = null!;

    public Transform pPoint2 = null!;

    /// <summary>Kept for the scenes; the walk does not use it.</summary>
    public int destinationPoint;

    public NavAgent Agent = null!;

    /// <summary>True from a hit until the pause after it ends.</summary>
    public bool TeacherHit;

    public bool hit;

    /// <summary>Hits so far; never reset while the level runs.</summary>
    public int HitCount;

    // The fourth hit stays counted, so the completion is asked for once rather than every frame.
    private bool completionStarted;

    public void nextPoint() => WalkTo(pPoint1, pPoint2);

    public void nextPoint1() => WalkTo(pPoint2, pPoint1);

    /// <summary>The end of the pause after a hit: she walks on toward the first point.</summary>
    public IEnumerator<Wait> Walk()
    {
        yield return Wait.Seconds(PauseSeconds);
        hit = false;
        TeacherHit = false;
        nextPoint();
        CrossFade("WalkingTexting");
    }

    protected override void OnCreated()
    {
        Agent = SceneObject.GetComponent<NavAgent>()!;
        TeacherHit = false;
        nextPoint();
    }

    protected override void OnUpdate()
    {
        if (HitCount != HitsToComplete || completionStarted)
        {
            return;
        }

        completionStarted = true;
        // The completion routine saves the time left in its first step, before the line says so.
        if (LevelControllerLookup.Find(this) is { } manager)
        {
            StartRoutine(manager.LevelComplete());
        }

        Log.Write("Level Complete");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == FirstEndTag && !TeacherHit)
        {
            Log.Write(FirstEndTag);
            nextPoint();
        }

        if (tag == SecondEndTag && !TeacherHit)
        {
            Log.Write(SecondEndTag);
            nextPoint1();
        }
    }

    protected override void OnContactStart(Collider other)
    {
        if (other.SceneObject.Tag != BallTag)
        {
            return;
        }

        hit = true;
        HitCount++;
        Log.Write("Ball Hit");
        TeacherHit = true;
        Agent.Destination = Teacher.Position;
        CrossFade("Idle");
        StartRoutine(Walk());
    }

    private void WalkTo(Transform destination, Transform facing)
    {
        Agent.Destination = destination.Position;
        Transform.LookAt(facing.Position);
    }

    private void CrossFade(string clip) => SceneObject.GetComponent<AnimationPlayer>()?.CrossFade(clip, ClipFadeSeconds);
}
