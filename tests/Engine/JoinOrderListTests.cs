// The sign-in list behind the frame's drawables keeps the order members joined, whatever leaves
// in between, and holds each member once.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Tests.Engine;

public sealed class JoinOrderListTests
{
    [Fact]
    public void MembersKeepTheirJoiningOrderAsOthersLeaveAndComeBackAtTheEnd()
    {
        var list = new JoinOrderList<string>();
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            list.Join(name);
        }

        Assert.False(list.Join("c"));
        Assert.True(list.Leave("b"));
        Assert.True(list.Leave("a"));
        Assert.False(list.Leave("a"));
        list.Join("b");
        Assert.Equal(["c", "d", "b"], list.Members);
        list.Leave("d");
        list.Join("e");

        Assert.Equal(["c", "b", "e"], list.Members);
        Assert.Equal(3, list.Count);
        Assert.True(list.Contains("b"));
        Assert.False(list.Contains("d"));
    }
}
