// Temporary entry point until the shared Program lands: a sample scene in the window for a look.
using System.Numerics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Store;
using FamilyErrands.Engine.Ui;

var world = new World(new MemorySettingsStore());
world.Trace.AddSink(new FamilyErrands.Engine.Logging.ConsoleLogSink());
world.Scenes.Table.Add("Sample", scene =>
{
    var cam = scene.CreateObject("Camera");
    cam.Transform.Position = new Vector3(0f, 6f, -10f);
    cam.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
    cam.AddComponent<Camera>().FieldOfView = 50f;
    var sun = scene.CreateObject("Sun");
    sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.55f));
    sun.AddComponent<SunLight>();
    var street = scene.CreateObject("Street");
    street.AddComponent<StaticBatch>();
    void Add(string name, Mesh mesh, Vector3 at, Color color, bool isStatic, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent ?? street);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color);
        r.IsStatic = isStatic;
    }

    Add("Ground", MeshPrimitives.Plane(80f, 80f), Vector3.Zero, Color.FromHex("#8CCB6E"), true);
    Add("House", MeshPrimitives.Box(new Vector3(4f, 3f, 4f)), new Vector3(5f, 1.5f, 6f), Color.FromHex("#F2D7A6"), true);
    Add("Roof", MeshPrimitives.Cone(3.2f, 2f, 4), new Vector3(5f, 4f, 6f), Color.FromHex("#C8553D"), true);
    Add("Tree", MeshPrimitives.Cylinder(0.2f, 2f), new Vector3(-4f, 1f, 5f), Color.FromHex("#8B5A2B"), true);
    Add("Crown", MeshPrimitives.Sphere(1.2f), new Vector3(-4f, 2.6f, 5f), Color.FromHex("#4E9F3D"), true);
    var body = scene.CreateObject("Player");
    body.Transform.Position = new Vector3(0f, 0f, 0f);
    Add("Body", MeshPrimitives.Capsule(0.35f, 1.7f), new Vector3(0f, 0.85f, 0f), Color.FromHex("#3F7FD9"), false, body);
    Add("Head", MeshPrimitives.Sphere(0.25f), new Vector3(0f, 1.95f, 0f), Color.FromHex("#F1C27D"), false, body);
    body.AddComponent<BlobShadow>();
    var glow = scene.CreateObject("Glow");
    glow.Transform.Position = new Vector3(2f, 0.05f, 2f);
    var gr = glow.AddComponent<MeshRenderer>();
    gr.Mesh = MeshPrimitives.Cylinder(0.8f, 0.05f);
    gr.Material = new Material(new Color(1f, 0.85f, 0.2f), new Color(0.6f, 0.45f, 0.05f));

    var canvasObject = scene.CreateObject("Canvas");
    canvasObject.AddComponent<Canvas>();
    canvasObject.AddComponent<RectTransform>().Stretch();
    var panel = scene.CreateObject("Panel", canvasObject);
    panel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(900f, 160f), new Vector2(0f, 40f));
    var panelImage = panel.AddComponent<UiImage>();
    panelImage.Color = new Color(1f, 1f, 1f, 0.85f);
    panelImage.CornerRadius = 30f;
    var title = scene.CreateObject("Title", panel);
    title.AddComponent<RectTransform>().Stretch(20f);
    var text = title.AddComponent<UiText>();
    text.Text = "Wake the children before the time runs out — they’re sleeping upstairs!";
    text.FontSize = 46f;
    text.Color = Color.FromHex("#2B3A55");
    var play = scene.CreateObject("PlayButton", canvasObject);
    play.AddComponent<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(320f, 120f), new Vector2(-60f, -60f));
    var playImage = play.AddComponent<UiImage>();
    playImage.Color = Color.FromHex("#FF9F1C");
    playImage.CornerRadius = 40f;
    play.AddComponent<UiButton>();
    var label = scene.CreateObject("Label", play);
    label.AddComponent<RectTransform>().Stretch();
    var labelText = label.AddComponent<UiText>();
    labelText.Text = "PLAY";
    labelText.FontSize = 56f;
    var stick = scene.CreateObject("Joystick", canvasObject);
    stick.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(260f, 260f), new Vector2(80f, -80f));
    stick.AddComponent<Joystick>();
});
world.Start();
return DesktopHost.Run(world, new WindowOptions { Frames = 3, Screenshots = [(3, "/tmp/proto/host.png")] }, [], () => { });
