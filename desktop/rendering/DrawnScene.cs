// What the scene renderer drew while recording: the sky, the camera's matrices and light, the meshes
// left after culling in drawing order, the blob shadows, whether its edges were smoothed, and the casters of the last sun shadow
// pass. The render bench redraws it with plain raylib calls as the baseline the renderer is held
// to. The lists are reused, so recording allocates nothing once they have grown.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class DrawnScene
{
    public LightingEnvironment Environment { get; private set; } = LightingEnvironment.Default;

    /// <summary>The screen row down to which the sky gradient was painted.</summary>
    public int SkyBottom { get; private set; }

    public bool SkySunShown { get; private set; }

    /// <summary>Whether a frame with a camera has been drawn since <see cref="Reset"/>.</summary>
    public bool HasScene { get; private set; }

    /// <summary>World to view, System.Numerics layout.</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>View to clip, System.Numerics layout.</summary>
    public Matrix4x4 Projection { get; private set; }

    public LightingUniforms Lighting { get; private set; }

    /// <summary>Whether the picture was smoothed by the anti-aliasing pass before the UI.</summary>
    public bool AntiAliased { get; private set; }

    public List<RenderItem> Opaque { get; } = [];

    public List<RenderItem> Transparent { get; } = [];

    public List<ShadowItem> BlobShadows { get; } = [];

    /// <summary>What the renderer multiplies each blob's opacity by.</summary>
    public float BlobOpacity { get; private set; }

    /// <summary>Where the last sun shadow pass since <see cref="Reset"/> looked, or null before one.</summary>
    public SunShadowFit? ShadowPass { get; private set; }

    public List<RenderItem> ShadowCasters { get; } = [];

    public void Reset()
    {
        HasScene = false;
        ShadowPass = null;
        Opaque.Clear();
        Transparent.Clear();
        BlobShadows.Clear();
        ShadowCasters.Clear();
    }

    public void BeginScene(LightingEnvironment environment, int skyBottom, bool skySunShown)
    {
        Environment = environment;
        SkyBottom = skyBottom;
        SkySunShown = skySunShown;
        Opaque.Clear();
        Transparent.Clear();
        BlobShadows.Clear();
    }

    public void RecordView(Matrix4x4 view, Matrix4x4 projection, in LightingUniforms lighting)
    {
        View = view;
        Projection = projection;
        Lighting = lighting;
        HasScene = true;
    }

    public void RecordBlobShadows(IReadOnlyList<ShadowItem> shadows, float opacity)
    {
        for (var i = 0; i < shadows.Count; i++)
        {
            BlobShadows.Add(shadows[i]);
        }

        BlobOpacity = opacity;
    }

    public void RecordAntiAliasing(bool smoothed) => AntiAliased = smoothed;

    public void BeginShadowPass(in SunShadowFit fit)
    {
        ShadowPass = fit;
        ShadowCasters.Clear();
    }
}
