// A person's eyes on the game: reads a ScreenSight from what the screen draws this frame and from
// nothing else. The arrow counts while it is drawn, read from its tip and shaft as they stand; the
// goal while its glow is in the picture; the hand button while it is up. The drawn camera beam
// and the people to keep clear of count only while they are in the picture.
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
    private const int PassersByLevel = 8;

    private readonly BeamSight beamSight = new();
    private readonly PeopleSight peopleSight = new();
    private readonly List<TeacherCollision> teachers = [];
    private readonly List<NormalPeople> passersBy = [];
    private readonly List<SceneObject> keepClearOf = [];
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
        // The hand button is hidden when the level starts and a search sees only shown objects, so
        // it is taken from the delivery point that shows it.
        handButton ??= level.CurrentLevelRoot?.FindChild(ObjectNames.EndPoint)?.GetComponent<GlowPoint>()?.HandBtn is [var button, ..]
            ? button.GetComponent<UiButton>()
            : null;
        var facing = Heading(body);
        if (RenderRegistry.Of(world).DrawingCamera() is not { } camera)
        {
            return new ScreenSight(facing, null, null, false, false, false, null);
        }

        var aspect = CameraPicture.Aspect(world);
        var people = peopleSight.Keep(camera, aspect, KeepClearOf(), body, facing, world.Time.DeltaTime);
        return new ScreenSight(
            facing,
            Arrow(camera, aspect),
            Goal(world, camera, level, body),
            handButton is { IsLive: true, Interactable: true } && handButton.SceneObject.ActiveInHierarchy,
            BeamAhead(world, camera, aspect, body, facing) || people.Stand,
            beamSight.Inside,
            people.GiveWay);
    }

    private void LookUp(World world, int level)
    {
        if (ReferenceEquals(lookedUpFor, world.Scenes.ActiveScene))
        {
            return;
        }

        lookedUpFor = world.Scenes.ActiveScene;
        teachers.Clear();
        world.FindAll(teachers);
        passersBy.Clear();
        if (level == PassersByLevel)
        {
            world.FindAll(passersBy);
        }

        peopleSight.Forget();
        beam = world.FindOne<CameraSweep>();
        beamSight.Forget();
        var arrow = world.Find(GoalArrow.ObjectName);
        arrowTip = arrow?.FindChild(GoalArrow.TipName)?.GetComponent<MeshRenderer>();
        arrowShaft = arrow?.FindChild(GoalArrow.ShaftName)?.GetComponent<MeshRenderer>();
        handButton = null;
    }

    private Vector3? Arrow(Camera camera, float aspect)
    {
        if (arrowTip is not { Enabled: true } tip || arrowShaft is null || !tip.SceneObject.ActiveInHierarchy || !CameraPicture.InFrame(camera, aspect, tip.Transform.Position))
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

    private bool BeamAhead(World world, Camera camera, float aspect, Transform body, Vector3 facing)
    {
        if (beam is not { IsDestroyed: false, SceneObject.ActiveInHierarchy: true, Beam: { } drawn } sweep || !drawn.Owner.ActiveInHierarchy || !CameraPicture.InFrame(camera, aspect, drawn.Position))
        {
            beamSight.LoseSight();
            return false;
        }

        return beamSight.Unsafe(sweep, drawn, body.Position, facing, world.Time.DeltaTime);
    }

    // The teacher, and in the passers-by level everyone still on their feet.
    private List<SceneObject> KeepClearOf()
    {
        keepClearOf.Clear();
        foreach (var teacher in teachers)
        {
            if (teacher.IsLive)
            {
                keepClearOf.Add(teacher.SceneObject);
            }
        }

        foreach (var person in passersBy)
        {
            if (person.IsLive && person.IsAlive)
            {
                keepClearOf.Add(person.SceneObject);
            }
        }

        return keepClearOf;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Heading(Transform body)
    {
        var flat = Flat(body.Forward);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
