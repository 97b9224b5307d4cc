// A camera that follows its target from behind and above, easing its turn and its height.
namespace FamilyErrands.Game.Cameras;

public sealed class SmoothFollowCamera : EasedFollowRig
{
}
