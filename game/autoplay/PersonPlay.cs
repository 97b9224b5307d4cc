// A player that plays as a person does, from what the screen shows and nothing else: it follows
// the goal arrow over Mom's head and, once the glowing goal is near and in the picture, the glow
// itself; it acts on what it saw a quarter of a second ago, aims a little off (a slowly wandering
// error of up to 15 degrees), stops on the goal, presses the hand button when it comes up, and
// holds back while the drawn camera beam or someone to keep clear of is just ahead, hurrying
// through a camera's sweep once in it. With nothing to go by it turns on the spot to look around.
// It pushes the same joystick the route bot does, and measures how long it pushed forward without
// getting anywhere.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Autoplay;

public sealed class PersonPlay(int seed) : ILevelPlay
{
    // Standing this close to the goal's centre a person stops and lets it act.
    private const float StandWithin = 0.3f;
    private const float LookAroundTurn = 0.6f;
    private const float HurryingWalk = 0.7f;

    private readonly JoystickPilot pilot = new();
    private readonly ScreenEyes eyes = new();
    private readonly ReactionDelay<ScreenSight> reaction = new(ReactionDelay<ScreenSight>.PersonSeconds);
    private readonly AimError aim = new(seed);
    private readonly StuckMeter stuck = new();
    private float clock;
    private Vector3? lastPosition;
    private bool pushingForward;
    private bool pressed;

    /// <summary>A glance at the story's first lines, then "Let's go!".</summary>
    public float StorySeconds => 3f;

    public void Begin()
    {
        reaction.Forget();
        stuck.Reset();
        clock = 0f;
        lastPosition = null;
        pushingForward = false;
        pressed = false;
    }

    public void Play(World world, LevelManager level, PlayerController player)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(player);
        if (player.PlayerBody is not { } body)
        {
            return;
        }

        var seconds = world.Time.DeltaTime;
        clock += seconds;
        MeasureStuck(seconds, body.Position);
        reaction.See(clock, eyes.Look(world, level, body));
        var aimDegrees = aim.Advance(seconds);
        var stick = reaction.Recall(clock) is { } seen ? Decide(world, seen, aimDegrees) : Vector2.Zero;
        world.Input.ScriptAxis = stick;
        pushingForward = stick.Y > 0f;
    }

    public string? Afterword(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"level {level} stuck {stuck.Seconds:0.0} s");

    private Vector2 Decide(World world, ScreenSight seen, float aimDegrees)
    {
        if (seen.HandButton)
        {
            // One press for each time the button comes up; a second would only repeat the delivery.
            if (!pressed)
            {
                pressed = world.Ui.ClickByName(ObjectNames.HandButton);
            }

            return Vector2.Zero;
        }

        pressed = false;
        if (seen.ToGoal is { } onFloor && onFloor.Length() < StandWithin)
        {
            return Vector2.Zero;
        }

        // The arrow leads round what stands in the way; the glow is walked at once the arrow hides over it.
        var way = seen.GiveWay ?? seen.Arrow ?? seen.ToGoal;
        if (way is not { } heading)
        {
            return new Vector2(LookAroundTurn, 0f);
        }

        var stick = pilot.StickTowards(seen.Facing, Turned(heading, aimDegrees), seen.GiveWay is null ? seen.ToGoal?.Length() ?? float.PositiveInfinity : float.PositiveInfinity);
        if (seen.DangerAhead)
        {
            return stick with { Y = 0f };
        }

        // Through a camera's sweep, or out of someone's way on her side, nobody stops to turn: she
        // turns as she hurries on. Away from someone in front of her she turns round first.
        var hurry = seen.InBeamSweep || (seen.GiveWay is { } aside && Vector3.Dot(aside, seen.Facing) > 0f);
        return hurry ? stick with { Y = MathF.Max(stick.Y, HurryingWalk) } : stick;
    }

    private void MeasureStuck(float seconds, Vector3 position)
    {
        if (lastPosition is { } last)
        {
            stuck.Measure(seconds, pushingForward, new Vector2(position.X - last.X, position.Z - last.Z).Length());
        }

        lastPosition = position;
    }

    // Clockwise seen from above, as the pilot and the aim error count it.
    private static Vector3 Turned(Vector3 heading, float degrees)
    {
        var radians = degrees * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3((heading.X * cos) + (heading.Z * sin), 0f, (heading.Z * cos) - (heading.X * sin));
    }
}
