/*
 * Covers scene loading: by name and by index, what survives a load, and what happens when the name
 * is unknown or the builder throws. LoadScene on the world only queues a load, which takes effect
 * at the end of the next frame or when ApplyPendingLoad is called. LoadScene on the test host
 * needs no such step and returns whether the scene was built. The two failures differ: an unknown
 * scene leaves the current one running, while a broken builder leaves an empty world.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// The order of the Add calls sets the indexes: Start is 0, Menu is 1 and Game is 2.
    /// </summary>
    static SceneList Scenes() => new SceneList()
        .Add("Start", w => new SceneObject("StartThing"))
        .Add("Menu", w => new SceneObject("MenuThing"))
        .Add("Game", w => new SceneObject("GameThing"));

    [Fact]
    public void Scenes_load_by_name_and_index_at_the_end_of_the_frame()
    {
        var t = new TestWorld(Scenes());
        t.world.LoadScene(0);
        t.world.ApplyPendingLoad();
        Assert.Equal(("Start", 0), (t.world.ActiveSceneName, t.world.ActiveSceneIndex));
        Assert.True(t.world.LoadScene("Game"));
        Assert.NotNull(t.world.Find("StartThing")); // still there until the frame ends
        t.Frames(1);
        Assert.Equal("Game", t.world.ActiveSceneName);
        Assert.Null(t.world.Find("StartThing"));
        Assert.NotNull(t.world.Find("GameThing"));
        t.world.LoadScene(1);
        t.Frames(1);
        Assert.Equal(("Menu", 1), (t.world.ActiveSceneName, t.world.ActiveSceneIndex));
    }

    [Fact]
    public void Persistent_objects_survive_loads_with_their_children()
    {
        var t = new TestWorld(Scenes());
        t.world.LoadScene("Start"); t.world.ApplyPendingLoad();
        var keeper = new SceneObject("AdsManager");
        var child = new SceneObject("Banner", keeper.transform);
        child.KeepAcrossLoads(); // marks the whole root tree
        t.world.LoadScene("Game"); t.Frames(1);
        Assert.Same(keeper, t.world.Find("AdsManager"));
        Assert.Same(child, t.world.Find("Banner"));
        Assert.Null(t.world.Find("StartThing"));
    }

    /// <summary>
    /// The first row tests the lookup by name. In the second the name is null, which selects the
    /// index overload, and 7 lies beyond the last index, 2.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void An_unknown_scene_is_logged_and_the_current_scene_keeps_running(string? name, int index)
    {
        var t = new TestWorld(Scenes());
        t.world.LoadScene("Menu"); t.world.ApplyPendingLoad();
        using var log = new LogCapture();
        using var expected = t.ExpectErrors("not in the scene list");
        bool ok = name != null ? t.world.LoadScene(name) : t.world.LoadScene(index);
        // Gives a wrongly queued load the chance to take effect before the scene is checked.
        t.Frames(2);
        Assert.False(ok);
        Assert.Equal("Menu", t.world.ActiveSceneName);
        Assert.NotNull(t.world.Find("MenuThing"));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR: ") && l.Contains("not in the scene list"));
    }

    [Fact]
    public void A_builder_that_throws_fails_the_load_and_takes_down_what_it_built()
    {
        var scenes = new SceneList()
            .Add("Menu", _ => new SceneObject("MenuThing"))
            .Add("Broken", w => { new SceneObject("Half"); throw new InvalidOperationException("bad data"); });
        // Menu is loaded first so that there is a running scene for the failed load to remove.
        var t = new TestWorld(scenes);
        t.LoadScene("Menu");

        // In a test the failed build stops the test at once ...
        var failure = Assert.Throws<UnexpectedErrorException>(() => t.LoadScene("Broken"));
        Assert.Contains("bad data", failure.Message);
        Assert.Contains("building scene \"Broken\" failed", failure.Message);

        // ... and in play it leaves an empty scene rather than half of one.
        using (t.ExpectErrors("bad data")) Assert.False(t.LoadScene("Broken"));
        Assert.True(t.world.LastLoadFailed);
        // This search includes inactive objects, so a leftover that was merely switched off would
        // be found too. The old scene's object is gone as well, because a failed build does not
        // bring the previous scene back.
        Assert.Null(t.world.FindIncludingInactive("Half"));
        Assert.Null(t.world.FindIncludingInactive("MenuThing"));
        t.Frames(2);
        // A good load after the failure works and clears LastLoadFailed.
        Assert.True(t.LoadScene("Menu"));
        Assert.False(t.world.LastLoadFailed);
    }
}
