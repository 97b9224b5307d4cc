// Turns a scene object (a head, a sign, a spotlight) with respect to a target object.
namespace FamilyErrands.Game.Cameras;

public sealed class LookAtTargetController : TargetTurner
{
}
