// The camera behind a vehicle: the same eased follow as the smooth follow camera, kept as its own
// class so that a scene names the rig it means.
namespace FamilyErrands.Game.Cameras;

public sealed class CarFollowCamera : EasedFollowRig
{
}
