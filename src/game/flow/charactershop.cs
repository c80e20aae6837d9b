/*
 * Runs a shop screen around one index, currentItem, which picks the same slot in the parallel
 * model, animation, price and name arrays. Arrow keys and the public button methods move it
 * through Step, which swaps the visible models and then refreshes the price, the buttons and the
 * name. Ownership and coins live in the world's settings and are read again when needed, so Buy
 * only has to write them there. Play stores the chosen index in the settings before it loads the
 * next scene.
 */
using System.Globalization;
using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// The character screen: steps through the characters (all their forms shown together), buys one
/// with coins, offers a rewarded video when coins are short, and starts play with an owned one.
/// Ownership is stored under "item" + the showcase model's object name.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class charactershop : Component
{
    public const string Equipped = "EQUIPPED";
    public const string NoVideoMessage = "No Video is Availble";
    public const string ShowRewardedAdMessage = "ShowRewardedAd";

    /// <summary>Main showcase model of each character; its object name is the ownership key's suffix.</summary>
    public SceneObject[] items = [];
    /// <summary>The other forms' showcase models, shown with <see cref="items"/>.</summary>
    public SceneObject[] bikes = [], CARS = [], Drone_Ball = [];
    /// <summary>
    /// Indexed like items, as are Prices and Names, but each may be shorter: a missing animation is
    /// skipped, a missing name shows blank, and a character without a price cannot be bought.
    /// </summary>
    public string[] Animations = [];
    public int[] Prices = [];
    public UiText? price;
    public UiText? TotalCoins;
    public SceneObject? BuyButton, PlayButton;
    /// <summary>Key of the coin balance.</summary>
    public string PlayerPreference = FlowKeys.Score;
    public SceneObject? Buy_canvas;
    public SceneObject? left_B, right_B;
    public int currentItem;
    /// <summary>
    /// Index of the last character bought on this screen; Play falls back to it when the shown one
    /// is not owned.
    /// </summary>
    public int BuyItem;

    /// <summary>The shown character's name and whether it is owned (desktop extras).</summary>
    public UiText? itemName, ownedText;
    /// <summary>What <see cref="ownedText"/> says, by language index.</summary>
    public string[] ownedWords = ["Owned"], notOwnedWords = ["Not owned yet"];
    public string[] Names = [];

    readonly CoinText coins = new();

    protected override void OnStart()
    {
        currentItem = 0;
        SetShown(0, true);
        if (price != null) price.text = Equipped;
        if (items.Length > 0 && items[0] != null)
        {
            // The first character is granted on every visit. This must come before ShowName, which
            // reads the ownership back.
            world.Settings.SetInt(FlowKeys.Item(items[0].name), 1);
            if (Animations.Length > 0) items[0].GetComponent<Animator>()?.Play(Animations[0]);
        }
        ShowName();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            if (Buy_canvas != null && Buy_canvas.activeInHierarchy) HideBuy();
            else back();
            return;
        }
        // While the coins panel is open, only the back key acts; stepping or buying behind it
        // would change the character it was opened for.
        if (Buy_canvas != null && Buy_canvas.activeInHierarchy) return;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) NextItem();
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) PreviousItem();
        else if (Input.GetKeyDown(Key.Enter))
        {
            if (Owned(currentItem)) Play();
            else Buy();
        }
    }

    protected override void OnLateFrame()
    {
        coins.Show(TotalCoins, world.Settings.GetInt(FlowKeys.Score));
        left_B?.SetActive(currentItem != 0);
        // The last character hides the arrow (with four characters this is index 3).
        right_B?.SetActive(currentItem < items.Length - 1);
    }

    /// <summary>
    /// An index out of range or an empty slot counts as not owned; any stored value other than 0
    /// counts as owned.
    /// </summary>
    public bool Owned(int index) =>
        index >= 0 && index < items.Length && items[index] != null && world.Settings.GetInt(FlowKeys.Item(items[index].name), 0) != 0;

    public void NextItem()
    {
        if (currentItem >= items.Length - 1) return;
        Step(+1);
    }

    public void PreviousItem()
    {
        if (currentItem <= 0) return;
        Step(-1);
    }

    /// <summary>
    /// Does no range check of its own; NextItem and PreviousItem stop at the ends first. The old
    /// models must be hidden before the index moves, or they would stay visible beside the new
    /// ones.
    /// </summary>
    void Step(int by)
    {
        // Picked up by ShopParticel in its next fixed step, so several steps before then give a
        // single cue.
        ShopParticel.particel_play = true;
        SetShown(currentItem, false);
        currentItem += by;
        SetShown(currentItem, true);
        if (currentItem < Animations.Length) items[currentItem]?.GetComponent<Animator>()?.Play(Animations[currentItem]);
        ShowBuyOrPlay();
        ShowName();
    }

    void SetShown(int index, bool on)
    {
        Set(items, index, on);
        Set(bikes, index, on);
        Set(CARS, index, on);
        Set(Drone_Ball, index, on);
    }

    static void Set(SceneObject[] list, int index, bool on)
    {
        if (index >= 0 && index < list.Length) list[index]?.SetActive(on);
    }

    void ShowBuyOrPlay()
    {
        bool owned = Owned(currentItem);
        PlayButton?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        // With three prices, an unowned character at index 3 shows an empty price, and Buy refuses
        // it by the same bound.
        if (price != null)
            price.text = owned ? Equipped : currentItem < Prices.Length ? Prices[currentItem].ToString(CultureInfo.InvariantCulture) : "";
    }

    void ShowName()
    {
        if (itemName != null) itemName.text = currentItem < Names.Length ? Names[currentItem] : "";
        if (ownedText != null) ownedText.text = Story.LanguageWords.Pick(world, Owned(currentItem) ? ownedWords : notOwnedWords);
    }

    public void Buy()
    {
        // An owned character is never charged for again.
        if (Owned(currentItem) || currentItem >= items.Length || currentItem >= Prices.Length) return;
        var settings = world.Settings;
        // An exact balance is enough: 500 coins buy a price of 500 and leave 0.
        if (settings.GetInt(PlayerPreference) < Prices[currentItem])
        {
            Buy_canvas?.SetActive(true);
            return;
        }
        settings.SetInt(FlowKeys.Item(items[currentItem].name), 1);
        settings.SetInt(PlayerPreference, settings.GetInt(PlayerPreference) - Prices[currentItem]);
        BuyButton?.SetActive(false);
        PlayButton?.SetActive(true);
        BuyItem = currentItem;
        if (price != null) price.text = Equipped;
        ShowName();
    }

    public void Play()
    {
        AdRequests.ShowInterstitial(world);
        // For example, after buying 2 and stepping on to an unowned 3, play starts with 2.
        world.Settings.SetInt(FlowKeys.CurrentItemInPlay, Owned(currentItem) ? currentItem : BuyItem);
        world.LoadScene(FlowKeys.LevelManagerLoading);
    }

    public void WatchVideo()
    {
        var ads = world.Find(FlowKeys.AdsManager);
        if (ads == null) Toast.Show(NoVideoMessage);
        else ads.SendMessage(ShowRewardedAdMessage);
        // Closes whether or not a video was requested; no coins are added here.
        Buy_canvas?.SetActive(false);
    }

    public void HideBuy()
    {
        AdRequests.ShowInterstitial(world);
        Buy_canvas?.SetActive(false);
    }

    public void back()
    {
        AdRequests.ShowInterstitial(world);
        BannerAd.showBanner = false;
        world.LoadScene(FlowKeys.MainMenuLoading);
    }
}
#pragma warning restore CS8981
