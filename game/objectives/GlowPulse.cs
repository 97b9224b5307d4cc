// Makes a delivery point's disc breathe gently, so it reads as "stand here" from across a room.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Objectives;

public sealed class GlowPulse : Behaviour
{
    public float Speed = 2.5f;

    public float Amount = 0.08f;

    private float phase;

    protected override void OnUpdate()
    {
        // Kept within one turn so a long session does not wear away the float's precision.
        phase = (phase + (Time.UnscaledDeltaTime * Speed)) % (2f * MathF.PI);
        var scale = 1f + (MathF.Sin(phase) * Amount);
        Transform.LocalScale = new Vector3(scale, 1f, scale);
    }
}
