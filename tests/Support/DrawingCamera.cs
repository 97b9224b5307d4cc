// The camera the window would draw the current frame from: the one the frame's render list picks.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Tests.Support;

internal static class DrawingCamera
{
    public static Camera? Of(World world)
    {
        var list = new RenderList();
        list.Collect(world);
        return list.Camera;
    }
}
