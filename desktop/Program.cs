// Temporary entry point until the shared Program lands: draws a sample scene for a look.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Rendering;
using Raylib_cs;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "FamilyErrands");
var shader = new LitShader();
var cache = new GpuMeshCache();
var eye = new Vector3(0f, 5f, -9f);
var f = Vector3.Normalize(-eye);
var rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), MathF.Asin(-f.Y), 0f);
var items = new (FamilyErrands.Engine.Rendering.Mesh Mesh, Vector3 At, Raylib_cs.Color Color)[]
{
    (MeshPrimitives.Plane(40f, 40f), Vector3.Zero, new Raylib_cs.Color(120, 190, 100, 255)),
    (MeshPrimitives.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Vector3(3f, 0.75f, 0f), new Raylib_cs.Color(230, 90, 80, 255)),
    (MeshPrimitives.Capsule(0.35f, 1.8f), new Vector3(0f, 0.9f, 0f), new Raylib_cs.Color(80, 140, 230, 255)),
    (MeshPrimitives.Sphere(0.7f), new Vector3(-3f, 0.7f, 0f), new Raylib_cs.Color(250, 200, 60, 255)),
    (MeshPrimitives.Cone(0.6f, 1.4f), new Vector3(-1.5f, 0.7f, 3f), new Raylib_cs.Color(240, 140, 200, 255)),
    (MeshPrimitives.Cylinder(0.6f, 1.2f), new Vector3(1.5f, 0.6f, 3f), new Raylib_cs.Color(200, 200, 210, 255)),
    (MeshPrimitives.Box(new Vector3(0.5f, 3f, 0.5f)), new Vector3(6f, 1.5f, 8f), new Raylib_cs.Color(160, 110, 70, 255)),
};
for (var frame = 0; frame < 3; frame++)
{
    Raylib.BeginDrawing();
    var sky = new Raylib_cs.Color(150, 205, 245, 255);
    Raylib.ClearBackground(sky);
    Rlgl.DrawRenderBatchActive();
    Rlgl.MatrixMode(MatrixMode.Projection);
    Rlgl.PushMatrix();
    Rlgl.LoadIdentity();
    Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(ViewMatrices.Perspective(55f, 1280f / 720f, 0.1f, 200f)));
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.LoadIdentity();
    Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(ViewMatrices.View(eye, rotation)));
    Rlgl.EnableDepthTest();
    Rlgl.SetCullFace(0);
    shader.SetLighting(new LightingUniforms(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), new Vector3(0.75f, 0.72f, 0.65f), new Vector3(0.55f, 0.6f, 0.7f), new Vector3(0.35f, 0.32f, 0.28f), eye, new Vector3(0.59f, 0.8f, 0.96f), 25f, 60f));
    foreach (var (mesh, at, color) in items)
    {
        shader.Draw(cache.Get(mesh), color, Vector3.Zero, ViewMatrices.ToRaylib(Matrix4x4.CreateTranslation(at)));
    }

    Rlgl.SetCullFace(1);
    Rlgl.MatrixMode(MatrixMode.Projection);
    Rlgl.PopMatrix();
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.LoadIdentity();
    Rlgl.DisableDepthTest();
    Raylib.DrawRectangleRounded(new Rectangle(40, 40, 300, 90), 0.4f, 12, new Raylib_cs.Color(255, 170, 60, 255));
    Raylib.DrawText("+X is right (red box)", 60, 70, 30, Raylib_cs.Color.White);
    if (frame == 2)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, "/tmp/proto/scene.png");
        Raylib.UnloadImage(image);
    }

    Raylib.EndDrawing();
}

cache.Dispose();
shader.Dispose();
Raylib.CloseWindow();
return 0;
