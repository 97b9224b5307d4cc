// The loading screen: in its first frame it starts the background load of the level scene, once.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Flow;

public sealed class LoadingManager : Behaviour
{
    private bool isLoading;

    protected override void OnUpdate()
    {
        if (!isLoading)
        {
            isLoading = true;
            StartRoutine(WaitForLoading());
        }
    }

    private IEnumerator<Wait> WaitForLoading()
    {
        var load = World.Scenes.LoadInBackground(SceneNames.MainGame);
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
        }
    }
}
