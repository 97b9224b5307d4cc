// A read-only view of a list that a foreach walks without allocating: the tree is walked every
// frame (finding objects, drawing, hit testing), and a boxed enumerator per node adds up.
using System.Collections;

namespace FamilyErrands.Engine.Core;

public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ListView(List<T> items)
    {
        this.items = items;
    }

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
