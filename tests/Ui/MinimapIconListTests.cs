// The minimap draws the world's list of live icons: an icon is on it exactly while its object is
// active and the icon enabled, so switching a marked object off or removing its icon takes it off
// the map, and switching it on again puts it back, on top of the icons that stayed.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

public sealed class MinimapIconListTests
{
    public enum Removal
    {
        DeactivateMarkedObject,
        DeactivateIconObject,
        DisableIcon,
    }

    [Theory]
    [InlineData(Removal.DeactivateMarkedObject)]
    [InlineData(Removal.DeactivateIconObject)]
    [InlineData(Removal.DisableIcon)]
    public void AnIconSwitchedOffLeavesTheListAndComesBackInItsPlace(Removal removal)
    {
        var test = TestWorld.Empty();
        var first = Marked(test.World, "First");
        var second = Marked(test.World, "Second");
        var third = Marked(test.World, "Third");
        Assert.Equal([first, second, third], Markers(test.World));

        Switch(second, removal, on: false);
        test.Run(0.1);
        Assert.Equal([first, third], Markers(test.World));

        Switch(second, removal, on: true);
        test.Run(0.1);
        Assert.Equal([first, third, second], Markers(test.World));
    }

    [Fact]
    public void DestroyingAnIconOrItsMarkedObjectLeavesNoIconBehind()
    {
        var test = TestWorld.Empty();
        var kept = Marked(test.World, "Kept");
        var removed = Marked(test.World, "Removed");
        test.World.Destroy(removed.IconObject!);
        test.Run(0.1);
        Assert.Equal([kept], Markers(test.World));

        test.World.DestroyImmediate(kept.SceneObject);
        Assert.Empty(test.World.MinimapIcons.Live);
    }

    private static MinimapMarker Marked(World world, string name) => world.CreateObject(name).AddComponent<MinimapMarker>();

    private static List<MinimapMarker?> Markers(World world)
    {
        var markers = new List<MinimapMarker?>();
        foreach (var icon in world.MinimapIcons.Live)
        {
            markers.Add(icon.Marker);
        }

        return markers;
    }

    private static void Switch(MinimapMarker marker, Removal removal, bool on)
    {
        switch (removal)
        {
            case Removal.DeactivateMarkedObject:
                marker.SceneObject.SetActive(on);
                break;
            case Removal.DeactivateIconObject:
                marker.IconObject!.SetActive(on);
                break;
            default:
                marker.IconObject!.GetComponent<MinimapIcon>()!.Enabled = on;
                break;
        }
    }
}
