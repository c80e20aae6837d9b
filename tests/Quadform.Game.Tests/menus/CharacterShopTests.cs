/*
 * Drives the character shop through its public methods and the keyboard, and checks the display,
 * the stored settings and the sound cue. Build loads a stage with four characters whose parallel
 * arrays share one index, and fills every reference the tests use. Balances and ownership live in
 * the stored settings, so tests that need them beforehand write them before Build. Clicks are
 * direct calls such as NextItem, Buy and Play, and their results can often be read at once, while
 * key presses, the coin total and scene changes are checked after stepping the host.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Menus;

public class CharacterShopTests
{
    /// <summary>
    /// The position here is the item number: it pairs a character with its forms and price, and
    /// Play stores it. No name may end with another, or Shown would match the wrong objects.
    /// </summary>
    static readonly string[] names = ["Bot_A", "Bot_B", "Bot_C", "Bot_D"];

    static charactershop Build(FlowStage s)
    {
        charactershop shop = null!;
        // The shop is assigned inside this callback, so Build relies on Load having run it before
        // returning.
        s.Load(_ =>
        {
            shop = new SceneObject("Shop").AddComponent<charactershop>();
            // One hidden object per character, in the order of names, such as LionBot_A to
            // LionBot_D.
            SceneObject[] Forms(string kind) => names.Select(n => FlowStage.Hidden(kind + n)).ToArray();
            shop.items = names.Select(n =>
            {
                var o = FlowStage.Hidden(n);
                var a = o.AddComponent<Animator>();
                a.AddState("Idle", null);
                a.AddState("Wave", null);
                return o;
            }).ToArray();
            shop.bikes = Forms("Lion");
            shop.CARS = Forms("Car");
            shop.Drone_Ball = Forms("Drone");
            shop.Animations = ["Wave", "Wave", "Wave", "Wave"];
            // Index matches names: Bot_A is free, Bot_B costs 1500.
            shop.Prices = [0, 1500, 3000, 5000];
            shop.price = FlowStage.Text("Price");
            shop.TotalCoins = FlowStage.Text("Coins");
            shop.BuyButton = FlowStage.Hidden("Buy");
            shop.PlayButton = new SceneObject("Play");
            shop.Buy_canvas = FlowStage.Hidden("Buy_canvas");
            shop.left_B = new SceneObject("Left");
            shop.right_B = new SceneObject("Right");
            var cue = new SceneObject("Cue");
            var sound = cue.AddComponent<AudioSource>();
            // Three seconds is longer than the cue is allowed to play, so silence after 1.5 s
            // means the shop stopped it, not that the clip ended.
            sound.clip = ClipSynth.Click(seconds: 3f);
            cue.AddComponent<ShopParticel>().Dog_Sound = sound;
        });
        return shop;
    }

    /// <summary>
    /// Lists the visible characters and their forms, sorted so that the order of creation does not
    /// matter. The ending match is what finds CarBot_B as a form of Bot_B.
    /// </summary>
    static string Shown(FlowStage s) =>
        string.Join(",", s.World.Objects.Where(o => o.activeInHierarchy && (names.Contains(o.name) || names.Any(n => o.name.EndsWith(n, StringComparison.Ordinal))))
            .Select(o => o.name).Order());

    [Fact]
    public void The_screen_opens_on_the_first_character_owned_with_all_its_forms_and_its_animation()
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Score, 77);
        var shop = Build(s);
        s.host.StepFrames(1);
        Assert.Equal("Bot_A,CarBot_A,DroneBot_A,LionBot_A", Shown(s));
        // Nothing was bought: opening the shop is itself what marks the first character as owned.
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.Item("Bot_A")));
        Assert.Equal(charactershop.Equipped, shop.price!.text);
        Assert.Equal("Wave", s.Get("Bot_A").GetComponent<Animator>()!.CurrentState);
        Assert.Equal("77", shop.TotalCoins!.text);
        Assert.False(s.Shown("Left"));
        Assert.True(s.Shown("Right"));
        Assert.True(s.Get("Cue").GetComponent<AudioSource>()!.isPlaying); // the opening cue
    }

    [Fact]
    public void Browsing_stops_at_both_ends_without_a_cue_and_shows_price_or_equipped()
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Item("Bot_C"), 1);
        var shop = Build(s);
        s.host.Step(0.1);
        // Already at index 0, so the step must change nothing and leave the cue flag down.
        shop.PreviousItem();
        Assert.False(ShopParticel.particel_play);
        Assert.Equal(0, shop.currentItem);

        shop.NextItem();
        Assert.True(ShopParticel.particel_play);
        Assert.Equal("1500", shop.price!.text);
        Assert.True(s.Shown("Buy"));
        Assert.False(s.Shown("Play"));
        Assert.Equal("Bot_B,CarBot_B,DroneBot_B,LionBot_B", Shown(s));
        shop.NextItem(); // an owned character that was never played
        Assert.Equal(charactershop.Equipped, shop.price.text);
        Assert.True(s.Shown("Play"));
        shop.NextItem();
        s.host.Step(0.1);
        Assert.False(s.Shown("Right"));
        Assert.True(s.Shown("Left"));
        // Index 3 is the last; another step stays there instead of wrapping round to 0.
        shop.NextItem();
        Assert.False(ShopParticel.particel_play);
        Assert.Equal(3, shop.currentItem);
        Assert.Equal("5000", shop.price.text);
    }

    [Fact]
    public void Arrow_keys_browse_and_the_cue_stops_one_and_a_half_seconds_after_a_step()
    {
        using var s = new FlowStage();
        var shop = Build(s);
        var cue = s.Get("Cue").GetComponent<AudioSource>()!;
        s.host.Step(2);
        Assert.False(cue.isPlaying);
        s.host.TapKey(Key.Right);
        s.host.Step(0.1);
        Assert.Equal(1, shop.currentItem);
        Assert.True(cue.isPlaying);
        // With the 0.1 s before it, this passes 1.5 s after the step, while the clip still has
        // over a second to run.
        s.host.Step(1.5);
        Assert.False(cue.isPlaying);
        s.host.TapKey(Key.Left);
        s.host.StepFrames(2);
        Assert.Equal(0, shop.currentItem);
    }

    /// <summary>
    /// Bot_B costs 1500. Exactly 1500 coins is enough and leaves 0, 2000 leaves 500, and 1499 is
    /// refused: the balance stays and the panel opens instead.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(2000, true, 500)]
    [InlineData(1499, false, 1499)]
    public void Buying_needs_the_whole_price_and_takes_it(int coins, bool bought, int left)
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Score, coins);
        var shop = Build(s);
        shop.NextItem();
        shop.Buy();
        Assert.Equal(left, s.Settings.GetInt(FlowKeys.Score));
        Assert.Equal(bought ? 1 : 0, s.Settings.GetInt(FlowKeys.Item("Bot_B")));
        Assert.Equal(!bought, s.Shown("Buy_canvas"));
        Assert.Equal(bought, s.Shown("Play"));
        Assert.Equal(bought ? charactershop.Equipped : "1500", shop.price!.text);
        Assert.Equal(bought ? 1 : 0, shop.BuyItem);
    }

    [Fact]
    public void Buying_an_owned_character_charges_nothing()
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Score, 9000);
        s.Settings.SetInt(FlowKeys.Item("Bot_B"), 1);
        var shop = Build(s);
        // Bot_A has a price of 0; the second Buy below meets Bot_B, priced at 1500 but already
        // owned. Neither may touch the 9000.
        shop.Buy();
        shop.NextItem();
        shop.Buy();
        Assert.Equal(9000, s.Settings.GetInt(FlowKeys.Score));
    }

    [Theory]
    [InlineData(2, true, 2)]   // owned and shown: that one
    [InlineData(3, false, 1)]  // not owned (button normally hidden): the one bought on this visit
    public void Play_stores_the_shown_owned_character_or_the_last_bought(int shown, bool ownShown, int stored)
    {
        using var s = new FlowStage();
        // Exactly the price of Bot_B, so the second case can buy index 1, browse on to index 3
        // without owning it, and have Play fall back to 1. In the first case Bot_C is owned
        // beforehand and nothing is bought.
        s.Settings.SetInt(FlowKeys.Score, 1500);
        if (ownShown) s.Settings.SetInt(FlowKeys.Item(names[shown]), 1);
        var shop = Build(s);
        var ads = AdRecorder.On(FlowKeys.AdsManager);
        shop.NextItem();
        if (!ownShown) shop.Buy();
        while (shop.currentItem < shown) shop.NextItem();
        shop.Play();
        s.host.StepFrames(1);
        Assert.Equal(stored, s.Settings.GetInt(FlowKeys.CurrentItemInPlay));
        Assert.Equal(FlowKeys.LevelManagerLoading, s.Scene);
        Assert.Equal(["ShowInterstitial"], ads.calls);
    }

    [Fact]
    public void Play_with_nothing_bought_on_this_visit_stores_the_first_character()
    {
        using var s = new FlowStage();
        var shop = Build(s);
        shop.NextItem();
        shop.Play();
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, s.Settings.GetInt(FlowKeys.CurrentItemInPlay, -1));
    }

    [Fact]
    public void A_video_without_the_ad_object_says_none_is_available_and_closes_the_panel()
    {
        using var s = new FlowStage();
        var shop = Build(s);
        shop.NextItem();
        // The balance is 0, so this purchase fails and opens the panel that offers the video.
        shop.Buy();
        Assert.True(s.Shown("Buy_canvas"));
        shop.WatchVideo();
        Assert.False(s.Shown("Buy_canvas"));
        Assert.Equal([charactershop.NoVideoMessage], s.host.Toasts);

        // From here the ad object exists: the same steps must call it and add no second message.
        var ads = AdRecorder.On(FlowKeys.AdsManager);
        shop.Buy();
        shop.WatchVideo();
        Assert.Equal(["ShowRewardedAd"], ads.calls);
        Assert.Single(s.host.Toasts);
    }

    [Fact]
    public void The_coin_total_follows_the_stored_balance_every_frame()
    {
        using var s = new FlowStage();
        var shop = Build(s);
        s.host.StepFrames(1);
        Assert.Equal("0", shop.TotalCoins!.text);
        s.Settings.SetInt(FlowKeys.Score, 250); // a reward paid while the screen is open
        s.host.StepFrames(1);
        Assert.Equal("250", shop.TotalCoins.text);
    }

    [Fact]
    public void Escape_closes_the_coins_panel_then_goes_back_to_the_menu()
    {
        using var s = new FlowStage();
        var shop = Build(s);
        // Bot_B cannot be paid for, which leaves the panel open for the first Escape to close.
        shop.NextItem();
        shop.Buy();
        s.host.TapKey(Key.Escape);
        s.host.StepFrames(2);
        Assert.False(s.Shown("Buy_canvas"));
        // The first Escape only closes the panel; the scene must still be the shop's.
        Assert.Equal(FlowStage.Stage, s.Scene);
        s.host.TapKey(Key.Escape);
        s.host.StepFrames(2);
        Assert.Equal(FlowKeys.MainMenuLoading, s.Scene);
    }
}
