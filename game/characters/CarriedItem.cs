// Keeps a carried item in the character's hands, turned with the character, after the animation
// has placed the hands for the frame: between both hands for a box held in front, or hanging from
// the right hand alone (no left hand set) for a bag that swings with the arm as she walks.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Characters;

public sealed class CarriedItem : Behaviour
{
    public Transform? LeftHand;

    public Transform? RightHand;

    public Transform? Carrier;

    protected override void OnLateUpdate()
    {
        if (RightHand is null || Carrier is null)
        {
            return;
        }

        Transform.Position = LeftHand is null ? RightHand.Position : Vector3.Lerp(LeftHand.Position, RightHand.Position, 0.5f);
        Transform.Rotation = Carrier.Rotation;
    }
}
