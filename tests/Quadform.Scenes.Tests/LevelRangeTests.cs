/*
 * Checks that the run table and the composed level list agree number for number, and that
 * composing refuses a first block of the wrong length.
 */
using Quadform.Scenes.Data;
using Quadform.Scenes.LevelMap;
using Xunit;

namespace Quadform.Scenes.Tests;

public class LevelRangeTests
{
    [Fact]
    public void The_runs_fill_the_map_and_keep_their_numbers()
    {
        Assert.Equal(LevelMapScene.TotalLevels, Levels.All.Count);
        // Levels 1 to 16 come before the runs, so the first run must start at 17; adding each
        // count afterwards exposes a gap or an overlap.
        int next = 17;
        foreach (var run in LevelRanges.All)
        {
            Assert.Equal(next, run.first);
            for (int i = 0; i < run.count; i++)
            {
                int n = run.first + i;
                bool written = i < run.levels.Count;
                Assert.Equal(!written, LevelRanges.IsPatrol(n));
                if (written) Assert.Same(run.levels[i], Levels.All[n - 1]);
                else Assert.Equal("Patrol " + n, Levels.All[n - 1].title);
            }
            next += run.count;
        }
        Assert.False(LevelRanges.IsPatrol(1));
    }

    [Fact]
    public void A_run_that_overflows_its_place_is_refused()
    {
        var one = Levels.All[0];
        var first = new List<LevelEntry>();
        for (int i = 0; i < 16; i++) first.Add(one);
        // the real runs compose; one more level in any run would shift every later number
        Assert.Equal(40, LevelRanges.Compose(first).Count);
        // With 15 levels in front, the run that starts at 17 would land on 16, so composing must
        // throw.
        Assert.Throws<InvalidOperationException>(() => LevelRanges.Compose(first.GetRange(0, 15)));
    }
}
