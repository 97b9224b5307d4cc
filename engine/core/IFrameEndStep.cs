// A subsystem with work at the very end of the frame, after the deferred destroys (a pending scene load).
namespace FamilyErrands.Engine.Core;

public interface IFrameEndStep
{
    void EndFrame();
}
