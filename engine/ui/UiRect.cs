// A rectangle in canvas units (origin top-left, y down).
using System.Numerics;

namespace FamilyErrands.Engine.Ui;

public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
