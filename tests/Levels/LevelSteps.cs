// Steps the level tests share: standing on a spot of the level, and taking the pick-up.
using System.Numerics;
using FamilyErrands.Game;
using FamilyErrands.Game.Objectives;

using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

internal static class LevelSteps
{
    /// <summary>Puts the player on the ground at <paramref name="spot"/> and lets the volumes there notice her.</summary>
    public static void StandAt(RealLevelScene run, Vector3 spot)
    {
        run.Manager.Player.Position = new Vector3(spot.X, 0f, spot.Z);
        run.Test.Frames(3);
    }

    /// <summary>Stands on the level's pick-up until its changes have played.</summary>
    public static void TakePickUp(RealLevelScene run)
    {
        StandAt(run, run.Test.World.Find(ObjectNames.GlowPoint)!.Transform.Position);
        run.Test.Run(TriggerObject.PickUpDelaySeconds + 0.2);
    }

    /// <summary>Stands on the delivery point and presses the hand button.</summary>
    public static void Deliver(RealLevelScene run)
    {
        StandAt(run, run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.Transform.Position);
        Assert.True(run.Test.World.Ui.ClickByName("HandButton"));
    }

    public static string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
