// Turns the joystick's two axes into the player character's movement: the horizontal axis turns
// it on the spot, the vertical axis walks it forward or back, and the walking clip follows the
// level and whether the level's item has been picked up. Movement is kinematic and scaled by the
// frame time, so a paused game stands still while the clip requests go on. Walking forward into
// the square end of a wall or a piece of furniture just inside her width, she edges sideways round
// it (CornerEdging) instead of stopping on it; the physics push-out slides her along what she
// meets head-on. Lives on "ScriptManager" beside the level controller and moves the character
// through PlayerBody.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Characters;

public sealed class PlayerController : Behaviour
{
    private const float TurnDegreesPerSecond = 60f;
    private const float ForwardSpeed = 2f;
    private const float BackwardSpeed = 1f;

    private readonly CornerEdging edging = new();
    private LevelManager? level;

    /// <summary>Turning input: positive turns the character to its left (counter-clockwise seen from above).</summary>
    public float AxisX;

    /// <summary>Walking input: positive walks forward, negative backward.</summary>
    public float AxisY;

    /// <summary>The character that is turned and moved and whose animation player plays the clips.</summary>
    public Transform? PlayerBody;

    /// <summary>Set by the level's pick-up trigger; never reset while the scene lives.</summary>
    public bool Trigger;

    /// <summary>True while the character's body touches the ground.</summary>
    public bool IsGrounded;

    /// <summary>The movement and animation step, once per frame.</summary>
    public void PlayerBasicMovement()
    {
        if (PlayerBody is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        edging.Follow(PlayerBody, dt);
        // The same expression for both signs: negative input gives a positive, clockwise turn.
        if (AxisX > 0f || AxisX < 0f)
        {
            PlayerBody.Rotate(new Vector3(0f, -TurnDegreesPerSecond * AxisX * dt, 0f));
        }

        if (AxisY > 0f)
        {
            CrossFade(ForwardClip(), 0.3f);
            var step = ForwardSpeed * AxisY * dt;
            PlayerBody.Translate(new Vector3(0f, 0f, step));
            edging.EdgeRound(World, PlayerBody, step);
        }

        if (AxisY < 0f)
        {
            PlayerBody.Translate(new Vector3(0f, 0f, BackwardSpeed * AxisY * dt));
            CrossFade(ClipNames.WalkBackward, 0.2f);
        }

        if (AxisX == 0f && AxisY == 0f)
        {
            CrossFade(ClipNames.Idle, 0.2f);
            if (IsGrounded)
            {
                CrossFade(ClipNames.Idle, 0.3f);
            }
        }
    }

    protected override void OnUpdate()
    {
        // Once the level is decided, or while a cut-scene has the view, she stands: a stick still
        // held (or hidden with the controls before it could report its release) moves her no more.
        if (Level is { TakesInput: false })
        {
            AxisX = 0f;
            AxisY = 0f;
        }

        PlayerBasicMovement();
        KeepUpright();
    }

    // The level controller sits on the same hub object; taken once it is there.
    private LevelManager? Level => level ??= SceneObject.GetComponent<LevelManager>();

    // The hub object only ever turns about the vertical axis.
    private void KeepUpright() =>
        Transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, Transform.LocalEulerAngles.Y, 0f));

    // Some levels start with the item in both hands, others put it there at the pick-up.
    private string ForwardClip()
    {
        var holding = Level?.CurrentRules?.Carrying switch
        {
            CarriedWalk.UntilPickUp => !Trigger,
            CarriedWalk.AfterPickUp => Trigger,
            _ => false,
        };
        return holding ? ClipNames.WalkingHolding : ClipNames.WalkForward;
    }

    private void CrossFade(string clip, float seconds) =>
        PlayerBody?.Owner.GetComponent<AnimationPlayer>()?.CrossFade(clip, seconds);
}
