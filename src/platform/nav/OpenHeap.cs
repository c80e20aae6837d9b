/*
 * Gives the path search its lowest-scored open cell: Push sifts a cell up from its slot, and Pop
 * refills the root with the last item and sifts that down. The scores stay in the caller's array,
 * so a cell's score must be written before Push and may only fall while it is queued.
 */
namespace Quadform.Platform.Nav;

/// <summary>A binary min-heap of cell indices keyed by a score array, with lowering of a queued key.</summary>
internal sealed class OpenHeap
{
    int[] items = [];
    /// <summary>
    /// Inverse of items: items[slot[cell]] == cell while a cell is queued, so Push finds it without
    /// a scan.
    /// </summary>
    int[] slot = [];
    float[] keys = [];
    public int Count { get; private set; }

    public void Reset(float[] scores, int capacity)
    {
        keys = scores;
        // Slot is indexed by cell, so capacity must exceed the highest cell index; stale entries
        // are harmless, being read only for queued cells.
        if (items.Length < capacity)
        {
            items = new int[capacity];
            slot = new int[capacity];
        }
        Count = 0;
    }

    /// <summary>Adds the cell, or moves it up after its key was lowered; <paramref name="queued"/> says which.</summary>
    public void Push(int cell, bool queued)
    {
        int i;
        if (queued) i = slot[cell];
        else
        {
            i = Count++;
            items[i] = cell;
            slot[cell] = i;
        }
        Up(i);
    }

    public int Pop()
    {
        // Needs Count above zero.
        int top = items[0];
        int last = items[--Count];
        if (Count > 0)
        {
            items[0] = last;
            slot[last] = 0;
            Down(0);
        }
        return top;
    }

    void Up(int i)
    {
        int cell = items[i];
        float k = keys[cell];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            int p = items[parent];
            if (keys[p] <= k) break;
            items[i] = p;
            slot[p] = i;
            i = parent;
        }
        items[i] = cell;
        slot[cell] = i;
    }

    void Down(int i)
    {
        int cell = items[i];
        float k = keys[cell];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            // Takes the smaller child: with keys 5 and 3 at positions 1 and 2, child becomes 2.
            if (child + 1 < Count && keys[items[child + 1]] < keys[items[child]]) child++;
            int c = items[child];
            if (keys[c] >= k) break;
            items[i] = c;
            slot[c] = i;
            i = child;
        }
        items[i] = cell;
        slot[cell] = i;
    }
}
