// Told as each pass of a frame ends, so a diagnostic can time the passes apart; the game sets none.
namespace FamilyErrands.Desktop.Rendering;

internal interface IFramePassMarks
{
    void Ended(FramePass pass);
}
