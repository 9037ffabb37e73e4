namespace Parvane.Engine;

/// <summary>
/// A set in order of arrival that may change while it is walked, without allocating. A walk skips what was removed
/// meanwhile and does not reach what was added.
/// </summary>
public sealed class LiveList<T> where T : class
{
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<T?> slots = [];
    private int walkers;

    public int Count => slotOf.Count;

    public void Add(T item)
    {
        if (slots.Count > 2 * Count + 16)
            CloseGaps();
        if (slotOf.TryAdd(item, slots.Count))
            slots.Add(item);
    }

    public void Remove(T item)
    {
        if (slotOf.Remove(item, out int slot))
            slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        if (slots.Count > Count + Count / 4)
            CloseGaps();
        walkers++;
        return new Enumerator(this, slots.Count);
    }

    private void CloseGaps()
    {
        if (walkers > 0)
            return;

        int kept = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } item)
                continue;
            slots[kept] = item;
            slotOf[item] = kept++;
        }

        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator(LiveList<T> list, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        /// <summary>What stands the given number of places after the current item, if anything; for reading ahead.</summary>
        public readonly T? Ahead(int places) => next - 1 + places < end ? list.slots[next - 1 + places] : null;

        public readonly void Dispose() => list.walkers--;
    }
}
