// Members kept in the order they joined, for components that sign in while they are switched on
// so a frame reads a short list instead of searching the scene. Joining and leaving cost a
// dictionary step; a leaver leaves a gap that the next read closes, so a burst of objects
// switching off costs one pass, not one shift of the list each. A list nobody reads (a headless
// run draws nothing) closes its gaps itself once they outnumber the members, so it never holds
// more than twice its members however many have come and gone, at one pass per as many leavers.
namespace FamilyErrands.Engine.Core;

public sealed class JoinOrderList<T>
    where T : class
{
    private readonly List<T?> members = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private int gaps;

    public int Count => slots.Count;

    /// <summary>The places the list holds: its members and the gaps not closed yet.</summary>
    internal int Slots => members.Count;

    public bool Contains(T member) => slots.ContainsKey(member);

    /// <summary>Adds <paramref name="member"/> at the end; false when it is already in.</summary>
    public bool Join(T member)
    {
        if (!slots.TryAdd(member, members.Count))
        {
            return false;
        }

        members.Add(member);
        return true;
    }

    /// <summary>Takes <paramref name="member"/> out; false when it was not in.</summary>
    public bool Leave(T member)
    {
        if (!slots.Remove(member, out var slot))
        {
            return false;
        }

        members[slot] = null;
        gaps++;
        if (gaps > slots.Count)
        {
            CloseGaps();
        }

        return true;
    }

    /// <summary>The members in joining order, gaps closed.</summary>
    public IReadOnlyList<T> Members
    {
        get
        {
            if (gaps > 0)
            {
                CloseGaps();
            }

            return members!;
        }
    }

    private void CloseGaps()
    {
        gaps = 0;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is { } member)
            {
                members[kept] = member;
                slots[member] = kept;
                kept++;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
