/*
 * Checks PairSort against the library's tuple ordering, on random pairs seeded by the count so
 * that every run sees the same data.
 */
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

public class PairSortTests
{
    struct Item : IPairEntry
    {
        public ColliderPair pair;
        public readonly ColliderPair Key => pair;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(300)]
    public void Sorts_by_low_then_high_id(int count)
    {
        var r = new Random(count);
        var list = new List<Item>();
        for (int i = 0; i < count; i++) list.Add(new Item { pair = new ColliderPair(r.Next(40), r.Next(40)) });
        // ToList must run before the sort: a lazy query would read the list after it was sorted in
        // place.
        var expected = list.Select(x => (x.pair.low, x.pair.high)).Order().ToList();
        PairSort.Sort(list);
        Assert.Equal(expected, list.Select(x => (x.pair.low, x.pair.high)).ToList());
    }
}
