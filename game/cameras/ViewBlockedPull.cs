// Keeps the player in sight: after the rig has followed, it asks the rig's line-of-sight step,
// which pulls the rig a little toward the player whenever its view ray meets something else first.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public sealed class ViewBlockedPull : Behaviour
{
    public CameraScript? Rig;

    protected override void OnLateUpdate() => Rig?.LinkToPlayer();
}
