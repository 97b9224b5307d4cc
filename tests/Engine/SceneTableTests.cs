// The scene table: build indices follow the order of adding, names are unique, and looking a
// name up (which a waiting fader does every frame) allocates nothing.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

public sealed class SceneTableTests
{
    [Fact]
    public void IndicesFollowTheOrderOfAddingAndAnUnknownNameHasNone()
    {
        var table = new SceneTable().Add("Entry", _ => { }).Add("Menu", _ => { }).Add("Level", _ => { });

        Assert.Equal([0, 1, 2, -1, -1], new[] { "Entry", "Menu", "Level", "menu", "" }.Select(table.IndexOf));
        Assert.Equal("Level", table.NameAt(2));
        var error = Assert.Throws<ArgumentException>(() => table.Add("Menu", _ => { }));
        Assert.Contains("already in the table", error.Message, StringComparison.Ordinal);
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void LookingANameUpAllocatesNothing()
    {
        var table = new SceneTable().Add("Entry", _ => { }).Add("Menu", _ => { });

        Assert.Equal(0L, Allocations.SteadyBytes(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                table.IndexOf("Menu");
            }
        }));
    }
}
