/*
 * Wraps a list without copying it, and walks it by index with a struct enumerator that does not
 * object to changes.
 */
using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>A live, read-only view of a list. Walking it allocates nothing and survives changes to the list.</summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public int IndexOf(T item) => items.IndexOf(item);

    public T[] ToArray() => [.. items];

    public Enumerator GetEnumerator() => new(items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<T> items) : IEnumerator<T>
    {
        private int m_Next;

        public readonly T Current => items[m_Next - 1];

        readonly object? IEnumerator.Current => Current;

        /// <summary>
        /// The count is read afresh on each step, so items appended during a walk are visited too,
        /// while removing one already passed makes the walk skip the next.
        /// </summary>
        public bool MoveNext() => m_Next++ < items.Count;

        public void Reset() => m_Next = 0;

        public readonly void Dispose() { }
    }
}
