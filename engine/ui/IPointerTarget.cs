// A UI element that takes the pointer: it gets the press, the drags while held, and the release,
// all in canvas units. The element pressed keeps the pointer until it is released.
using System.Numerics;

namespace FamilyErrands.Engine.Ui;

public interface IPointerTarget
{
    void OnPointerDown(Vector2 canvasPoint);

    void OnPointerDrag(Vector2 canvasPoint);

    /// <summary>The pointer was released; <paramref name="overTarget"/> tells whether it was still over this element.</summary>
    void OnPointerUp(Vector2 canvasPoint, bool overTarget);
}
