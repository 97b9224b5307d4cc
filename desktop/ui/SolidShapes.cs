// Untextured UI shapes (panels, buttons, the joystick, the minimap's marks) drawn with a fragment
// shader that only passes the vertex colour on. Raylib's default shader samples its 1x1 white
// texture for every pixel of every shape, about half the cost of filling a pixel under the
// software GL; multiplying by that white is exact, so the pixels come out the same. Switching
// shaders ends raylib's batch, so the shader stays on until text or a picture needs the default.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class SolidShapes : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
    private bool active;

    /// <summary>Before a shape: the plain-colour shader, if it is not already on.</summary>
    public void Begin()
    {
        if (!active)
        {
            Raylib.BeginShaderMode(shader);
            active = true;
        }
    }

    /// <summary>Before text or a picture, and when the UI is done: back to raylib's default shader.</summary>
    public void End()
    {
        if (active)
        {
            Raylib.EndShaderMode();
            active = false;
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
