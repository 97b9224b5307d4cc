// Jolts the follow camera whenever its object is shown: in level 10 it sits on the first snack
// bowl, which only the delivery shows.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Cameras;

public sealed class ShakeCameraWhenShown : Behaviour
{
    protected override void OnEnabled()
    {
        if (FindOne<CameraShake>() is { } shake)
        {
            shake.Shake = true;
        }
    }
}
