// A minimap marker keeps its icon on an object of its own, so a level can take the icon off the
// map (destroy that object) and keep the marked object.
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

public sealed class MinimapMarkerTests
{
    [Fact]
    public void DestroyingTheIconObjectTakesTheMarkerOffTheMapOnly()
    {
        var test = TestWorld.Empty();
        var pickUp = test.World.CreateObject("GlowPoint");
        var marker = pickUp.AddComponent<MinimapMarker>();
        var icons = new List<MinimapIcon>();
        test.World.FindAll(icons);
        Assert.Same(marker, Assert.Single(icons).Marker);
        Assert.Same(pickUp, marker.IconObject!.Parent);

        test.World.Destroy(marker.IconObject, 0.5f);
        test.Run(0.6);

        icons.Clear();
        test.World.FindAll(icons);
        Assert.Empty(icons);
        Assert.False(pickUp.IsDestroyed);
        Assert.True(marker.IsLive);
    }
}
