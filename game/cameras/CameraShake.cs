// Jolts a camera: while Shake is raised, every frame puts camTransform at a random point near the
// rest position (this object's world position, read at the start of the frame). Each shaking frame
// starts a timer; the first one to run out lowers the flag 0.9 s after the shake began, and the
// later ones leave the fields at amount 0 and duration 0.7, so a second shake starts with no
// visible movement. Nothing in the game's rules raises Shake; a scene does.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Cameras;

public sealed class CameraShake : Behaviour
{
    public const float PowerShakingWaitSeconds = 0.7f;

    // One timer starts per shaking frame, and none ends while the game is paused; past this many a
    // shaking frame starts no more, so a shake left raised through a long pause cannot pile them up.
    private const int MaxPendingTimers = 256;

    public float shakeDuration = 4f;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Vector3 origPos;
    public Transform? camTransform;
    public bool Shake;

    private int pendingTimers;

    /// <summary>One shaking frame: displace (or, with no duration left, put back), then start a timer.</summary>
    public void ShakeCamera()
    {
        if (camTransform is not null)
        {
            if (shakeDuration > 0f)
            {
                camTransform.LocalPosition = origPos + (InsideUnitSphere() * shakeAmount);
                shakeDuration -= Time.DeltaTime * decreaseFactor;
            }
            else
            {
                shakeDuration = 0f;
                camTransform.LocalPosition = origPos;
            }
        }

        if (pendingTimers < MaxPendingTimers)
        {
            StartRoutine(WaitForPowerShaking(PowerShakingWaitSeconds));
        }
    }

    /// <summary>The timer a shaking frame starts: a last short burst, then the shake ends.</summary>
    public IEnumerator<Wait> WaitForPowerShaking(float seconds)
    {
        pendingTimers++;
        yield return Wait.Seconds(seconds);
        shakeAmount = 0.7f;
        shakeDuration = 0.7f;
        yield return Wait.Seconds(0.2f);
        shakeAmount = 0f;
        Shake = false;
        pendingTimers--;
    }

    protected override void OnCreated() => Shake = false;

    protected override void OnUpdate()
    {
        origPos = Transform.Position;
        if (Shake)
        {
            ShakeCamera();
        }
    }

    // Switching the object off ends its routines for good, timers included.
    protected override void OnDisabled() => pendingTimers = 0;

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3((World.Random.NextSingle() * 2f) - 1f, (World.Random.NextSingle() * 2f) - 1f, (World.Random.NextSingle() * 2f) - 1f);
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }
}
