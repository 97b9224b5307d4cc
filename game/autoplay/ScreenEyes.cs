// A person's eyes on the game: reads a ScreenSight from what the screen draws this frame and from
// nothing else. The arrow counts while it is drawn, read from its tip and shaft as they stand; the
// goal while its glow is in the picture; the hand button while it is up. The drawn camera beam
// and the people to keep clear of count only when they are in the picture close ahead of Mom.
// What a scene draws is looked up once per scene, as the route bot's watches do.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class ScreenEyes
{
    // Where a person looks for trouble: this far ahead of Mom, this far either side of her heading.
    private const float DangerDistance = 2.2f;
    private const float DangerHalfAngleDegrees = 70f;
    private const int PassersByLevel = 8;

    private readonly BeamSight beamSight = new();
    private readonly List<TeacherCollision> teachers = [];
    private readonly List<NormalPeople> people = [];
    private Scene? lookedUpFor;
    private CameraSweep? beam;
    private MeshRenderer? arrowTip;
    private MeshRenderer? arrowShaft;
    private UiButton? handButton;

    public ScreenSight Look(World world, LevelManager level, Transform body)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(body);
        LookUp(world, level.CurrentLevel);
        // The hand button is hidden when the level starts, and a search sees only shown objects.
        handButton ??= world.Find(ObjectNames.HandButton)?.GetComponent<UiButton>();
        var facing = Heading(body);
        if (RenderRegistry.Of(world).DrawingCamera() is not { } camera)
        {
            return new ScreenSight(facing, null, null, false, false);
        }

        return new ScreenSight(
            facing,
            Arrow(camera),
            Goal(world, camera, level, body),
            handButton is { IsLive: true, Interactable: true } && handButton.SceneObject.ActiveInHierarchy,
            BeamAhead(camera, body) || PersonAhead(camera, body));
    }

    private void LookUp(World world, int level)
    {
        if (ReferenceEquals(lookedUpFor, world.Scenes.ActiveScene))
        {
            return;
        }

        lookedUpFor = world.Scenes.ActiveScene;
        world.FindAll(teachers);
        people.Clear();
        if (level == PassersByLevel)
        {
            world.FindAll(people);
        }

        beam = world.FindOne<CameraSweep>();
        beamSight.Forget();
        var arrow = world.Find(GoalArrow.ObjectName);
        arrowTip = arrow?.FindChild(GoalArrow.TipName)?.GetComponent<MeshRenderer>();
        arrowShaft = arrow?.FindChild(GoalArrow.ShaftName)?.GetComponent<MeshRenderer>();
        handButton = null;
    }

    private Vector3? Arrow(Camera camera)
    {
        if (arrowTip is not { Enabled: true } tip || arrowShaft is null || !tip.SceneObject.ActiveInHierarchy || !CameraPicture.InFrame(camera, tip.Transform.Position))
        {
            return null;
        }

        var pointing = Flat(tip.Transform.Position - arrowShaft.Transform.Position);
        return pointing.LengthSquared() > 1e-8f ? pointing : null;
    }

    private static Vector3? Goal(World world, Camera camera, LevelManager level, Transform body)
    {
        if (CurrentGoal.Of(level) is not { } goal || !CameraPicture.Shows(world, camera, goal.Transform.Position + (Vector3.UnitY * 0.1f), goal))
        {
            return null;
        }

        return Flat(goal.Transform.Position - body.Position);
    }

    private bool BeamAhead(Camera camera, Transform body)
    {
        if (beam is not { IsDestroyed: false, SceneObject.ActiveInHierarchy: true, Beam: { } drawn } sweep || !drawn.Owner.ActiveInHierarchy || !CameraPicture.InFrame(camera, drawn.Position))
        {
            return false;
        }

        return beamSight.Unsafe(sweep, drawn, body.Position, Heading(body), DangerDistance);
    }

    private bool PersonAhead(Camera camera, Transform body)
    {
        foreach (var teacher in teachers)
        {
            if (teacher.IsLive && CloseAhead(camera, body, teacher.Transform.Position))
            {
                return true;
            }
        }

        foreach (var person in people)
        {
            if (person.IsLive && person.IsAlive && CloseAhead(camera, body, person.Transform.Position))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CloseAhead(Camera camera, Transform body, Vector3 other)
    {
        var offset = Flat(other - body.Position);
        var distance = offset.Length();
        if (distance > DangerDistance || !CameraPicture.InFrame(camera, other))
        {
            return false;
        }

        var facing = Heading(body);
        return distance < 1e-4f || Vector3.Dot(facing, offset / distance) >= MathF.Cos(DangerHalfAngleDegrees * MathUtil.Deg2Rad);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Heading(Transform body) => Flat(body.Forward) is { } flat && flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
}
