// A lit stage with a grown-up playing every humanoid clip in turn, a child asleep and waking,
// and the dog at its bowl, for looking at the animation on screen. Not part of the game's flow.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Scenes;

/// <summary>
/// Fills a scene with a lit stage and three rigged characters, each driven by a ClipCycler of its
/// own. Build lays the stage, makes the caption, then builds each rig and hands its AnimationPlayer
/// and a clip list to the cycler, which does nothing while either is missing. From then on the
/// cyclers pick the clips during their updates.
/// </summary>
public static class AnimationShowcaseScene
{
    public const string Name = "AnimationShowcase";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Stage(scene);
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var caption = UiFactory.Label(canvas, "ClipName", string.Empty, new Vector2(0.5f, 0.08f), new Vector2(1400f, 120f), 72f, Palette.Ink);

        var grownUp = HumanoidRigBuilder.Build(scene.CreateObject("Dad"), HumanoidLook.Dad);
        var cycler = grownUp.Root.AddComponent<ClipCycler>();
        cycler.Player = grownUp.Player;
        cycler.Clips = HumanoidClips.All;
        // The other two cyclers leave Caption null, so they change clips without writing over this
        // text.
        cycler.Caption = caption;

        var child = HumanoidRigBuilder.Build(scene.CreateObject("Girl"), HumanoidLook.Girl, ClipNames.Sleep);
        child.Root.Transform.LocalPosition = new Vector3(-2f, 0f, 0.5f);
        child.Root.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var wakeUps = child.Root.AddComponent<ClipCycler>();
        wakeUps.Player = child.Player;
        // The filter keeps the library's order and limits the child to clips with these two names;
        // Sleep is also the rig's default clip.
        wakeUps.Clips = [.. HumanoidClips.All.Where(clip => clip.Name is ClipNames.Sleep or ClipNames.WakeUp2)];

        var dog = DogRigBuilder.Build(scene.CreateObject("Dog"), DogLook.FamilyDog);
        dog.Root.Transform.LocalPosition = new Vector3(0.9f, 0f, -1.5f);
        dog.Root.Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        var meals = dog.Root.AddComponent<ClipCycler>();
        meals.Player = dog.Player;
        meals.Clips = DogClips.All;
        // Parented to the dog's root, so the position below is in the dog's own frame: 0.5 ahead
        // however the dog is turned, and 0.04 up, half the bowl's 0.08 height.
        var bowl = scene.CreateObject("DogFoodBowl", dog.Root);
        bowl.Transform.LocalPosition = new Vector3(0f, 0.04f, 0.5f);
        var renderer = bowl.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cylinder(0.12f, 0.08f);
        renderer.Material = new Material(Palette.Berry);
    }

    private static void Stage(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = Tags.Ground;
        var floor = ground.AddComponent<MeshRenderer>();
        floor.Mesh = MeshPrimitives.Plane(30f, 30f);
        floor.Material = new Material(Color.FromHex("#9ED47A"));

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<SunLight>();

        var eye = scene.CreateObject("Camera");
        // About 4.4 units from the aim point, which lies 0.8 above the origin, near the middle of
        // the grown-up standing there.
        eye.Transform.Position = new Vector3(3.4f, 1.6f, 2.7f);
        eye.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        eye.AddComponent<Camera>().FieldOfView = 45f;
    }
}
