// The person-sized capsule a character's touches and volumes are felt through, as tall as its
// look makes it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Characters;

public static class PersonVolume
{
    private const float FullHeight = 1.7f;

    public static void Add(SceneObject person, HumanoidLook look, float radius, bool isTrigger)
    {
        ArgumentNullException.ThrowIfNull(person);
        ArgumentNullException.ThrowIfNull(look);
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = isTrigger;
        capsule.Radius = radius;
        capsule.Height = FullHeight * look.Size;
        capsule.Center = new Vector3(0f, FullHeight / 2f * look.Size, 0f);
    }
}
