namespace Parvane.Engine.Rendering;

/// <summary>
/// What one camera draws: by queue, then sorting order, then near to far when opaque and far to near when not; and what
/// drawing needs of each visible renderer, in the order that they were culled. Within a queue and sorting order, opaque
/// surfaces that look the sun's shadow up go after those that do not.
/// </summary>
internal sealed class DrawList
{
    // A key is 13 bits of queue, 14 of sorting order, 1 of shadow lookups, 15 of distance and 21 of index.
    private const int IndexBits = 21;
    private const int OrderRange = 1 << 13;

    private DrawItem[] items = new DrawItem[256];
    private ulong[] keys = new ulong[256];
    private ulong[] spareKeys = new ulong[256];
    private Sighting[] sightings = new Sighting[256];
    private int sighted;

    public int Count { get; private set; }

    public ref readonly DrawItem this[int place] => ref items[keys[place] & (1 << IndexBits) - 1];

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Array.Clear(sightings, 0, sighted);
        (Count, sighted) = (0, 0);
    }

    /// <summary>Keeps what drawing needs of a renderer, for the items that name it by the number returned.</summary>
    public int See(in Sighting sighting)
    {
        if (sighted == sightings.Length)
            Array.Resize(ref sightings, 2 * sighted);
        sightings[sighted] = sighting;
        return sighted++;
    }

    public ref Sighting Sighting(int seen) => ref sightings[seen];

    /// <summary>Starts loading what the item at a later place will read, whose place in memory is as good as random.</summary>
    public void FetchAhead(int place)
    {
        // Two steps, since the item's number of its sighting is only known once the item has arrived.
        const int ItemAhead = 16, SightingAhead = 8;
        if (place + ItemAhead < Count)
            CacheHint.Fetch(ref items[keys[place + ItemAhead] & (1 << IndexBits) - 1]);
        if (place + SightingAhead < Count)
            CacheHint.Fetch(ref sightings[this[place + SightingAhead].Seen], lines: 3);
    }

    /// <param name="looksUpShadows">
    /// Drawn later among its like, since a lookup is the dearest part of a pixel: more of them are then hidden by what
    /// was drawn before, and the first waits until the shadow map is finished.
    /// </param>
    public void Add(in DrawItem item, int sortingOrder, float distance, bool looksUpShadows)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, 2 * Count);
            Array.Resize(ref keys, 2 * Count);
            spareKeys = new ulong[2 * Count];
        }

        // The bits of a positive float rise with its value, so their top is a distance of constant relative precision.
        ulong depth = BitConverter.SingleToUInt32Bits(distance > 0 ? distance : 0) >> 16;
        bool opaque = item.Queue <= Material.LastOpaqueQueue;
        if (!opaque)
            depth = 0x7FFF - depth;
        else if (looksUpShadows)
            depth |= 0x8000;
        ulong order = (ulong)(Math.Clamp(sortingOrder, -OrderRange, OrderRange - 1) + OrderRange);
        keys[Count] = (((ulong)Math.Clamp(item.Queue, 0, 8191) << 14 | order) << 16 | depth) << IndexBits | (uint)Count;
        items[Count++] = item;
    }

    /// <summary>A radix sort: linear in the number of items, and stable, so that ties keep their order.</summary>
    public void Sort()
    {
        ulong varying = 0;
        foreach (ulong key in keys.AsSpan(0, Count))
            varying |= key ^ keys[0];

        Span<int> starts = stackalloc int[257];
        for (int shift = IndexBits; shift < 64; shift += 8)
        {
            if ((byte)(varying >> shift) == 0)
                continue;

            starts.Clear();
            foreach (ulong key in keys.AsSpan(0, Count))
                starts[(byte)(key >> shift) + 1]++;
            for (int digit = 1; digit < starts.Length; digit++)
                starts[digit] += starts[digit - 1];
            foreach (ulong key in keys.AsSpan(0, Count))
                spareKeys[starts[(byte)(key >> shift)]++] = key;
            (keys, spareKeys) = (spareKeys, keys);
        }
    }
}
