using System.Runtime.InteropServices;

namespace Quadform.Platform.Physics;

/// <summary>An entry of a pair list, ordered by its collider pair.</summary>
internal interface IPairEntry
{
    ColliderPair Key { get; }
}

/// <summary>
/// Sorts pair lists by collider ids without allocating (the framework's sorts make a delegate per call),
/// so trigger and contact callbacks run in a repeatable order.
/// </summary>
internal static class PairSort
{
    public static void Sort<T>(List<T> list) where T : struct, IPairEntry
    {
        var a = CollectionsMarshal.AsSpan(list);
        if (a.Length < 2) return;
        if (a.Length <= 16) { Insertion(a); return; }
        for (int i = a.Length / 2 - 1; i >= 0; i--) SiftDown(a, i, a.Length);
        for (int end = a.Length - 1; end > 0; end--)
        {
            (a[0], a[end]) = (a[end], a[0]);
            SiftDown(a, 0, end);
        }
    }

    static void Insertion<T>(Span<T> a) where T : struct, IPairEntry
    {
        for (int i = 1; i < a.Length; i++)
        {
            var item = a[i];
            int j = i - 1;
            while (j >= 0 && a[j].Key.CompareTo(item.Key) > 0) { a[j + 1] = a[j]; j--; }
            a[j + 1] = item;
        }
    }

    static void SiftDown<T>(Span<T> a, int root, int count) where T : struct, IPairEntry
    {
        while (true)
        {
            int child = 2 * root + 1;
            if (child >= count) return;
            if (child + 1 < count && a[child + 1].Key.CompareTo(a[child].Key) > 0) child++;
            if (a[root].Key.CompareTo(a[child].Key) >= 0) return;
            (a[root], a[child]) = (a[child], a[root]);
            root = child;
        }
    }
}
