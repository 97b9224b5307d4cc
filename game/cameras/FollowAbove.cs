// Keeps an object a fixed height above a target, without taking the target's rotation.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public sealed class FollowAbove : Behaviour
{
    public Transform? Target;

    public float Height = 2.25f;

    protected override void OnLateUpdate()
    {
        if (Target is not null)
        {
            Transform.Position = Target.Position + new Vector3(0f, Height, 0f);
        }
    }
}
