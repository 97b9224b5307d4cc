// The bus stop's volume through the real physics world: the five names switch it off whatever
// the visitor's tag; any other name, even with a bus-like tag, leaves it on.
using System.Numerics;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class StopControllerTests
{
    [Theory]
    [InlineData("Front", "Untagged", false)]
    [InlineData("Bus", "Player", false)]
    [InlineData("Body", "ground", false)]
    [InlineData("Back", "Untagged", false)]
    [InlineData("Center", "Untagged", false)]
    [InlineData("bus", "Untagged", true)]
    [InlineData("Visitor", "Bus", true)]
    [InlineData("Front ", "Front", true)]
    public void OnlyTheFiveNamesSwitchTheStopOff(string name, string tag, bool staysOn)
    {
        var test = TestWorld.Empty();
        var stop = test.World.CreateObject("BusStop");
        TriggerVisits.Volume(stop);
        stop.AddComponent<StopController>();
        var visitor = TriggerVisits.Visitor(test, tag);
        visitor.Name = name;

        TriggerVisits.Move(test, visitor, Vector3.Zero);

        Assert.Equal(staysOn, stop.ActiveSelf);
    }
}
