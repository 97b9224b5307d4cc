// An invisible drag area: each drag stores the movement and raises Dragged; the next frame turns
// the stored movement into the horizontal axis. Lifting the finger zeroes the axis and raises nothing.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class TouchPad : Behaviour, IPointerTarget
{
    private Vector2 lastPoint;
    private Vector2 storedMovement;
    private bool held;

    public event Action<TouchPad>? Dragged;

    /// <summary>Canvas units of drag per frame that read as a full axis.</summary>
    public float FullAxisDrag { get; set; } = 40f;

    /// <summary>Measures drags as a fraction of the canvas width instead of canvas units.</summary>
    public bool RelativeToScreenSize { get; set; }

    public float AxisX { get; private set; }

    public float AxisY { get; private set; }

    public void OnPointerDown(Vector2 canvasPoint)
    {
        held = true;
        lastPoint = canvasPoint;
        storedMovement = Vector2.Zero;
    }

    public void OnPointerDrag(Vector2 canvasPoint)
    {
        if (!held)
        {
            return;
        }

        storedMovement += canvasPoint - lastPoint;
        lastPoint = canvasPoint;
        Dragged?.Invoke(this);
    }

    public void OnPointerUp(Vector2 canvasPoint, bool overTarget)
    {
        held = false;
        storedMovement = Vector2.Zero;
        AxisX = 0f;
        AxisY = 0f;
    }

    protected override void OnUpdate()
    {
        var movement = RelativeToScreenSize ? storedMovement / World.Ui.CanvasSize.X : storedMovement / FullAxisDrag;
        AxisX = Math.Clamp(movement.X, -1f, 1f);
        AxisY = Math.Clamp(-movement.Y, -1f, 1f);
        storedMovement = Vector2.Zero;
    }
}
