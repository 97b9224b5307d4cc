// The passes of a drawn frame, in the order they end.
namespace FamilyErrands.Desktop.Rendering;

internal enum FramePass
{
    /// <summary>The render list gathered and the frame begun.</summary>
    Collect,

    /// <summary>The screen cleared and the sky painted.</summary>
    ClearAndSky,

    /// <summary>The lit solid meshes.</summary>
    Opaque,

    /// <summary>The soft discs under characters.</summary>
    BlobShadows,

    /// <summary>The see-through meshes, and the 3D closed.</summary>
    SeeThrough,

    /// <summary>At high graphics, the 3D's picture smoothed into the window.</summary>
    EdgeSmoothing,

    /// <summary>The canvases, the overlay and any screenshots.</summary>
    Ui,

    /// <summary>The sun's shadow map for the next frames, on the frames that redraw it.</summary>
    SunShadowMap,

    /// <summary>The buffers swapped.</summary>
    Swap,
}
