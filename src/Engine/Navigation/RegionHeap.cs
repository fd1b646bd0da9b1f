/*
 * Keeps region ids in an array-backed tree with the lowest score at slot 0, which is the region
 * PathSearch expands next. Each search clears it, pushes the start, then alternates Pop with Push,
 * while Place keeps items and slotOf inverse to each other.
 */
namespace Mall.Engine.Navigation;

/// <summary>The open list of a region search: a binary min-heap of region ids by score, with decrease-key.</summary>
internal sealed class RegionHeap
{
    private int[] items = [];
    /// <summary>
    /// Lets Push find an open region without a scan; entries of regions not in the heap are stale.
    /// </summary>
    private int[] slotOf = [];
    private float[] score = [];

    public int Count { get; private set; }

    public void EnsureCapacity(int regions)
    {
        if (items.Length >= regions) return;
        Array.Resize(ref items, regions);
        Array.Resize(ref slotOf, regions);
        Array.Resize(ref score, regions);
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the region, or lowers its score when it is already open.</summary>
    public void Push(int region, float value, bool alreadyOpen)
    {
        score[region] = value;
        if (!alreadyOpen)
        {
            items[Count] = region;
            slotOf[region] = Count;
            Count++;
        }

        // Moving up is enough only when an open region's score has not risen.
        Up(slotOf[region]);
    }

    /// <summary>
    /// Needs Count above zero, which Search checks before each call.
    /// </summary>
    public int Pop()
    {
        var top = items[0];
        Count--;
        if (Count > 0)
        {
            Place(items[Count], 0);
            Down(0);
        }

        return top;
    }

    private void Up(int slot)
    {
        var item = items[slot];
        while (slot > 0)
        {
            // Slots 3 and 4 both give parent 1.
            var parent = (slot - 1) / 2;
            if (score[items[parent]] <= score[item]) break;
            Place(items[parent], slot);
            slot = parent;
        }

        Place(item, slot);
    }

    private void Down(int slot)
    {
        var item = items[slot];
        while (true)
        {
            var child = (slot * 2) + 1;
            if (child >= Count) break;
            // The smaller child must rise, since it becomes the other's parent.
            if (child + 1 < Count && score[items[child + 1]] < score[items[child]]) child++;
            if (score[items[child]] >= score[item]) break;
            Place(items[child], slot);
            slot = child;
        }

        Place(item, slot);
    }

    private void Place(int item, int slot)
    {
        items[slot] = item;
        slotOf[item] = slot;
    }
}
