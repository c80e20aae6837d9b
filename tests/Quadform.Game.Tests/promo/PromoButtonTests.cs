/*
 * Tests the promotion button: its two-second icon cycle, the link a press opens, and an object
 * shown once the feed was fetched. Watch runs frames and records each change of picture with its
 * game time, measured from a start the caller passes in, so that waiting and watching share one
 * clock. Some tests disable the feed loader and fill the static record by hand to control when
 * icons arrive.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class PromoButtonTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>Runs frames for the given game time, noting when the button's picture changed and to which.</summary>
    List<(double at, Texture? picture)> Watch(double seconds, double start)
    {
        var changes = new List<(double, Texture?)>();
        // The picture present at the start is the baseline and is not reported as a change.
        var last = w.buttonImage.texture;
        while (Time.time - start < seconds)
        {
            // Downloads finish before the next frame runs, so game time does not run ahead of
            // them.
            Quadform.Platform.Net.Web.WaitForIdle(TimeSpan.FromSeconds(30));
            w.t.Frames();
            if (w.buttonImage.texture != last) changes.Add((Time.time - start, last = w.buttonImage.texture));
        }
        return changes;
    }

    [Fact]
    public void The_button_cycles_through_the_icons_every_two_seconds_and_a_press_opens_the_game_on_show()
    {
        w.ServeFeed(w.ThreeGames());
        w.Load();
        double start = Time.time;
        // 8.5 s takes in the steps at 2, 4, 6 and 8 s but not the one at 10 s.
        var changes = Watch(8.5, start);
        Assert.Equal(4, changes.Count);
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(changes[i].at, 2 * (i + 1), 2 * (i + 1) + 0.05);
            // The fourth change wraps round to icon 0. The entries name the same icon address, so
            // the changes are noticed only because their textures are separate objects.
            Assert.Same(Record.IconImages![i % 3].texture, changes[i].picture);
        }
        Assert.True(w.t.host.Press("CPButton"));
        Assert.Equal([PromoWorld.Link("a")], w.t.host.OpenedUrls);
    }

    [Fact]
    public void Before_any_icon_a_press_opens_the_link_scene_data_gave_or_nothing()
    {
        w.server.Dispose();
        w.extra = x => x.feed.enabled = false;
        w.Load();
        w.t.host.Press("CPButton");
        Assert.Empty(w.t.host.OpenedUrls);
        w.button.CurrenLink = "https://store.quadform.example/";
        w.t.host.Press("CPButton");
        Assert.Equal(["https://store.quadform.example/"], w.t.host.OpenedUrls);
    }

    [Fact]
    public void Icons_that_arrive_late_show_at_the_next_two_second_step()
    {
        w.extra = x => x.feed.enabled = false;
        w.Load();
        double start = Time.time;
        w.t.Seconds(5);
        // Set at 5 s, after the steps at 2 and 4 s found nothing to show.
        Record.icon = ["i0", "i1"];
        Record.link = ["https://a.example/", "https://b.example/"];
        Record.IconImages = [Sprite.Whole(Texture.Solid(Color.red), default), Sprite.Whole(Texture.Solid(Color.blue), default)];
        var changes = Watch(6.5, start);
        // Equal to one decimal place: the rhythm runs from the start, so the step comes at 6 s and
        // not two seconds after the icons.
        Assert.Equal(6, changes[0].at, 1);
        Assert.Same(Record.IconImages[0].texture, changes[0].picture);
    }

    [Fact]
    public void The_fetched_flag_shows_its_object_only_after_a_successful_fetch()
    {
        SceneObject shown = null!;
        w.extra = x =>
        {
            shown = new SceneObject("OnlyWhenFetched");
            new SceneObject("CPon").AddComponent<CPon>().CPon_ = shown;
        };
        w.ServeFeed(w.ThreeGames());
        w.Load();
        w.t.Frames(1);
        Assert.False(shown.ActiveSelf);
        w.t.UntilDownloaded(() => CallForData.Fetched, 10);
        // Builds the object anew while the static flag is already true, so one frame is enough.
        w.Load();
        w.t.Frames(1);
        Assert.True(shown.ActiveSelf);
    }
}
