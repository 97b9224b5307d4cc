// Keeps a group of level objects hidden while a watched object (the player) is on, and shows them
// in the first frame it is off, itself or through a parent. The group is never hidden again.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Objectives;

public sealed class Level3ObjOff : Behaviour
{
    public SceneObject LevelObjects = null!;

    public SceneObject Player = null!;

    protected override void OnCreated() => LevelObjects.SetActive(false);

    protected override void OnUpdate()
    {
        if (!Player.ActiveInHierarchy)
        {
            LevelObjects.SetActive(true);
        }
    }
}
