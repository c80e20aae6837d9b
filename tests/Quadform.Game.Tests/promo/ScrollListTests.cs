/*
 * Tests the scroll list that turns the record's list pictures into pressable entries. The list
 * names each entry with its index, and a click reads the name of the selected object back as an
 * index into the links. Entries are created one after another with a request for each, so tests
 * wait for the entry count even after the panels are visible. Two tests disable the feed loader
 * and switch the list on themselves.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class ScrollListTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    IReadOnlyList<string> Opened => w.t.host.OpenedUrls;

    [Fact]
    public void Three_games_make_three_entries_named_by_index_and_pressing_one_opens_its_store_page()
    {
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();
        // Settling only means that the panels are visible; the entries follow over later frames.
        w.t.UntilDownloaded(() => w.list.EntryCount == 3, 5);

        var t = w.content.transform;
        Assert.Equal(3, t.ChildCount);
        for (int i = 0; i < 3; i++)
        {
            var entry = t.GetChild(i).sceneObject;
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.name);
            Assert.Same(Record.BackImages![i].texture, entry.GetComponent<UiImage>()!.texture);
        }
        Assert.True(w.t.host.Press("1"));
        // Index 1 is game B, because the own entry takes no place in the lists.
        Assert.Equal([PromoWorld.Link("b")], Opened);
        Assert.Equal(1 + 3 * 3 + 3, w.server.RequestCount); // the feed, three pictures for each of three lists, one pacing request per entry
    }

    [Fact]
    public void A_real_click_on_an_entry_selects_it_and_opens_that_game()
    {
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();
        w.t.UntilDownloaded(() => w.list.EntryCount == 3, 5);
        w.t.Frames(1); // entries are laid out by their boxes
        var r = w.content.transform.GetChild(2).sceneObject.GetComponent<RectBox>()!.ScreenRect;
        w.t.Click(r.center.X, r.center.Y);
        // The click opens a game by the selected object's name, so the selection has to be right
        // before the link can be.
        Assert.Equal("2", UiSystem.selectedObject?.name);
        Assert.Equal([PromoWorld.Link("c")], Opened);
    }

    /// <summary>
    /// With three games the valid names are 0 to 2: one row is no number, two lie above the range
    /// and one below it.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("99999")]
    public void A_press_on_an_object_whose_name_is_no_index_of_the_list_opens_nothing(string name)
    {
        w.ServeFeed(w.ThreeGames());
        w.extra = x =>
        {
            var b = new SceneObject(name).AddComponent<UiButton>();
            b.onClick.AddListener(x.list.ClickOnScrollView);
        };
        w.LoadAndSettle();
        // True means the button was found and pressed, so the empty result comes from the list's
        // handler.
        Assert.True(w.t.host.Press(name));
        Assert.Empty(Opened);
    }

    [Fact]
    public void With_nothing_selected_or_no_feed_the_click_opens_nothing_and_the_list_builds_nothing()
    {
        w.server.Dispose();
        w.extra = x => x.feed.enabled = false;
        w.Load();
        w.scroller.SetActive(true);
        // With the loader disabled nothing else would enable the list, and its empty result would
        // prove nothing.
        w.list.enabled = true;
        w.t.Frames(30);
        Assert.Equal(0, w.list.EntryCount);
        w.list.ClickOnScrollView();
        Assert.Empty(Opened);
    }

    [Fact]
    public void An_entry_whose_picture_never_arrived_ends_the_list_there()
    {
        w.extra = x => x.feed.enabled = false;
        w.Load();
        var h = w.server.Host + "/pictures/tintide_list.png";
        Record.link = ["https://a.example/", "https://b.example/", "https://c.example/"];
        Record.BackImageLink = [h, h, h];
        // One picture for three links: entry 0 can be built, entry 1 has no picture.
        Record.BackImages = [Sprite.Whole(PromoPlaceholder.Texture, PromoDownloads.CentrePivot)];
        w.scroller.SetActive(true);
        w.list.enabled = true;
        // The second request belongs to entry 1, so by then the list has gone beyond the first
        // entry; the frames after it would reveal an entry made by mistake.
        w.t.UntilDownloaded(() => w.server.RequestCount >= 2, 5);
        w.t.Frames(5);
        Assert.Equal(1, w.list.EntryCount);
        Assert.Equal(1, w.content.transform.ChildCount);
    }
}
