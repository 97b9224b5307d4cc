// Keeps a carried item in the character's hands, turned with the character, after the animation
// has placed the hands for the frame: between both hands for a box held in front, or hanging from
// the right hand alone (no left hand set) for a bag that swings with the arm as she walks. While it
// is carried the joints it names are held in the given local rotations (arms held out under a box,
// whatever her legs do), and the item is kept clear of her body: its origin reaches at least the
// clearance along the given direction of her own space (in front of her, or out to her right), so
// hands at her sides never press a bowl into her belly or a bag into her thigh.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Characters;

public sealed class CarriedItem : Behaviour
{
    public Transform? LeftHand;

    public Transform? RightHand;

    public Transform? Carrier;

    /// <summary>Joints held while the item is carried, each in the matching entry of <see cref="HeldRotations"/>.</summary>
    public Transform[] HeldJoints = [];

    public Quaternion[] HeldRotations = [];

    /// <summary>The way out of her body the item is kept, in the carrier's own space (+Z in front, +X to her right).</summary>
    public Vector3 ClearDirection = Vector3.UnitZ;

    /// <summary>The least distance of the item's origin from her middle along <see cref="ClearDirection"/>.</summary>
    public float Clearance;

    protected override void OnLateUpdate()
    {
        if (RightHand is null || Carrier is null)
        {
            return;
        }

        for (var i = 0; i < HeldJoints.Length && i < HeldRotations.Length; i++)
        {
            HeldJoints[i].LocalRotation = HeldRotations[i];
        }

        var held = LeftHand is null ? RightHand.Position : Vector3.Lerp(LeftHand.Position, RightHand.Position, 0.5f);
        var outward = Vector3.Transform(ClearDirection, Carrier.Rotation);
        var reach = Vector3.Dot(held - Carrier.Position, outward);
        if (reach < Clearance)
        {
            held += outward * (Clearance - reach);
        }

        Transform.Position = held;
        Transform.Rotation = Carrier.Rotation;
    }
}
