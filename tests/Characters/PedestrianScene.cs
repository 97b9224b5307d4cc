// A level scene with a floor, its navigation mesh, the player's body found through the player
// controller on "ScriptManager", one pedestrian built as the levels build them, and a "hand"
// volume that can be pushed into the pedestrian through the real physics world.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class PedestrianScene
{
    public static readonly Vector3 Far = new(-8f, 0f, -8f);

    public PedestrianScene(int level, bool canFight, bool calm, float health = 1.0f, Vector3? restPoint = null)
    {
        Hub = new StandInLevelScene(level);
        var world = Hub.World;
        var floor = world.CreateObject("Floor");
        floor.Tag = "ground";
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        world.CreateObject("NavMesh").AddComponent<NavMeshSurface>();

        PlayerBody = Hub.Manager.Player;
        PlayerBody.Position = Far;
        Hub.ScriptManager.AddComponent<PlayerController>().PlayerBody = PlayerBody;

        RestPoint = Pedestrian.RestPoint(world.CreateObject("Street"), "RestPoint", restPoint ?? new Vector3(5f, 0f, 5f));
        People = Pedestrian.Build(world.CreateObject("Crowd"), "Walker", HumanoidLook.Teacher, Vector3.Zero, new PedestrianRole(canFight, calm, health, 1.5f, RestPoint, [RestPoint]));
        Hand = TriggerVisits.Visitor(Hub.Test, "hand");

        // As on Mom's rig: her hands are felt, they do not shove.
        Hand.GetComponent<SphereCollider>()!.IsTrigger = true;
    }

    public StandInLevelScene Hub { get; }

    public TestWorld Test => Hub.Test;

    public Transform PlayerBody { get; }

    public SceneObject RestPoint { get; }

    public NormalPeople People { get; }

    public SceneObject Hand { get; }

    public Collider Fist => People.RightHand.GetComponent<Collider>()!;

    /// <summary>Gives the player's body Mom's tag and solid capsule, as the levels give them to her.</summary>
    public void GiveThePlayerHerBody()
    {
        PlayerBody.Owner.Tag = Tags.Player;
        PlayerCharacter.AddBody(PlayerBody.Owner);
    }

    /// <summary>The hand goes into the pedestrian's volume and back out.</summary>
    public void Touch()
    {
        TriggerVisits.Move(Test, Hand, People.Transform.Position + new Vector3(0f, 1f, 0f));
        TriggerVisits.Move(Test, Hand, TriggerVisits.Outside);
    }
}
