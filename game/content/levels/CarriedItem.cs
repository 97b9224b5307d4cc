// Keeps a carried item between the character's two hands, turned with the character, after the
// animation has placed the hands for the frame.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Levels;

public sealed class CarriedItem : Behaviour
{
    public Transform? LeftHand;

    public Transform? RightHand;

    public Transform? Carrier;

    protected override void OnLateUpdate()
    {
        if (LeftHand is null || RightHand is null || Carrier is null)
        {
            return;
        }

        Transform.Position = Vector3.Lerp(LeftHand.Position, RightHand.Position, 0.5f);
        Transform.Rotation = Carrier.Rotation;
    }
}
