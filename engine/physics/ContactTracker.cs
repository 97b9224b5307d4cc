// Remembers which pairs touch from step to step and turns that into enter / stay / leave
// messages. Per step, in order: stays of pairs that went on touching, then leaves owed by colliders
// switched off since the last step, then leaves of pairs apart (by pair key), then enters; stays
// and enters in the order pairs were found. Stays come before leaves so that a flag a stay sets and
// a leave clears (standing on one of two grounds) reads false until the remaining pair's next step;
// leaves come before enters so that moving from one volume into another ends inside the new one.
using System.Runtime.InteropServices;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

internal sealed class ContactTracker
{
    private const long TriggerBit = 1L << 62;

    // Room for the pairs and messages of a busy level from the start, so walking into a crowd or
    // along a wall of furniture does not grow them in the middle of play.
    private const int PairsAtStart = 256;

    private readonly Dictionary<long, ContactPair> pairs = new(PairsAtStart);
    private readonly List<PhysicsEvent> owedEnds = new(PairsAtStart / 4);
    private readonly List<PhysicsEvent> events = new(PairsAtStart);
    private readonly List<long> apart = new(PairsAtStart / 4);
    private int step;

    public int PairCount => pairs.Count;

    public void BeginStep() => step++;

    /// <summary>Records that the two colliders touch in this step.</summary>
    public void Observe(Collider a, Collider b, bool isTrigger)
    {
        if (a.Slot > b.Slot)
        {
            (a, b) = (b, a);
        }

        var key = ((long)a.Slot << 31) | (uint)b.Slot | (isTrigger ? TriggerBit : 0L);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var existed);
        if (existed && pair.First == a && pair.Second == b)
        {
            if (pair.LastStep != step)
            {
                pair.LastStep = step;
                events.Add(new PhysicsEvent(isTrigger ? PhysicsEventKind.TriggerStay : PhysicsEventKind.ContactStay, a, b));
            }

            return;
        }

        pair = new ContactPair { First = a, Second = b, IsTrigger = isTrigger, LastStep = step };
        events.Add(new PhysicsEvent(isTrigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.ContactStart, a, b));
    }

    /// <summary>Ends every pair of a collider leaving the world; the leaves go out with the next step's messages.</summary>
    public void EndAllOf(Collider collider)
    {
        apart.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.First == collider || pair.Second == collider)
            {
                apart.Add(key);
            }
        }

        apart.Sort();
        foreach (var key in apart)
        {
            var pair = pairs[key];
            owedEnds.Add(new PhysicsEvent(EndKind(pair.IsTrigger), pair.First, pair.Second));
            pairs.Remove(key);
        }

        apart.Clear();
    }

    /// <summary>Sends this step's messages: stays, owed leaves, leaves of pairs not seen, then enters.</summary>
    public void Dispatch()
    {
        apart.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastStep != step)
            {
                apart.Add(key);
            }
        }

        apart.Sort();
        var found = events.Count;
        foreach (var key in apart)
        {
            var pair = pairs[key];
            events.Add(new PhysicsEvent(EndKind(pair.IsTrigger), pair.First, pair.Second));
            pairs.Remove(key);
        }

        // Leaves owed by colliders switched off while these messages go out wait for the next step.
        var owed = owedEnds.Count;
        SendFound(found, stays: true);
        for (var i = 0; i < owed; i++)
        {
            Send(owedEnds[i]);
        }

        owedEnds.RemoveRange(0, owed);
        for (var i = found; i < events.Count; i++)
        {
            Send(events[i]);
        }

        SendFound(found, stays: false);

        events.Clear();
    }

    private void SendFound(int found, bool stays)
    {
        for (var i = 0; i < found; i++)
        {
            var kind = events[i].Kind;
            if ((kind is PhysicsEventKind.TriggerStay or PhysicsEventKind.ContactStay) == stays)
            {
                Send(events[i]);
            }
        }
    }

    private static PhysicsEventKind EndKind(bool isTrigger) => isTrigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.ContactEnd;

    private static void Send(in PhysicsEvent message)
    {
        Deliver(message.Kind, message.First, message.Second);
        Deliver(message.Kind, message.Second, message.First);
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    private static void Deliver(PhysicsEventKind kind, Collider receiver, Collider other)
    {
        var target = receiver.SceneObject;
        Raise(kind, target, other);
        if (receiver.AttachedBody is { } body && body.SceneObject != target)
        {
            Raise(kind, body.SceneObject, other);
        }
    }

    private static void Raise(PhysicsEventKind kind, SceneObject target, Collider other)
    {
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter:
                target.SendTriggerEnter(other);
                break;
            case PhysicsEventKind.TriggerStay:
                target.SendTriggerStay(other);
                break;
            case PhysicsEventKind.TriggerExit:
                target.SendTriggerExit(other);
                break;
            case PhysicsEventKind.ContactStart:
                target.SendContactStart(other);
                break;
            case PhysicsEventKind.ContactStay:
                target.SendContactStay(other);
                break;
            default:
                target.SendContactEnd(other);
                break;
        }
    }
}
