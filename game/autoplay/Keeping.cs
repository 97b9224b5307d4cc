// What a person does about someone they must not touch: stand while they pass, or walk off their
// line along GiveWay (a direction on the floor); neither when nobody is in the way.
using System.Numerics;

namespace FamilyErrands.Game.Autoplay;

public readonly record struct Keeping(bool Stand, Vector3? GiveWay);
