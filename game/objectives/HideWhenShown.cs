// Hides another object whenever its own object is shown: in level 6 the book set down on the desk
// takes the place of the one in Mom's hand.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Objectives;

public sealed class HideWhenShown : Behaviour
{
    public SceneObject? Hidden;

    protected override void OnEnabled() => Hidden?.SetActive(false);
}
