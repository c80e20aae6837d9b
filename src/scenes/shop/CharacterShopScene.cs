/*
 * Assembles the character screen around one charactershop component, which holds the screen's
 * state and handles its buttons. Build sets up the hangar view and the stand, fills the
 * component's arrays from Characters.All, then creates the canvas and hands the component the
 * labels, buttons and panel it works with. The code here only wires things together: browsing,
 * buying and playing all run in the component's methods. The component has to exist before the
 * interface, since the buttons bind straight to its methods.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Shop;

/// <summary>
/// The character screen: each character's four forms on the turning stand, its name and price,
/// Buy or Play, the arrows, the coin total with Get coins, and the panel shown when coins are short.
/// </summary>
public static class CharacterShopScene
{
    public const string Name = FlowKeys.CharacterShop;

    public static void Build(World world)
    {
        FlowUi.Hangar(new Vector3(0, 3.6f, 11.5f), new Vector3(0, 0.55f, 0), 42);
        var stand = ShowcaseModels.Turntable(new Vector3(0, 0, 0.6f));
        var all = Characters.All;
        Flow.MenuMusic.Build();
        var shop = B.Empty("CharacterShop").AddComponent<charactershop>();
        // These seven arrays run in parallel: index i means the same character in each, in the
        // order of Characters.All. They are all sized from that list, so a new character needs no
        // change here, but a new array must be sized and filled alongside the rest.
        shop.items = new SceneObject[all.Count];
        shop.bikes = new SceneObject[all.Count];
        shop.CARS = new SceneObject[all.Count];
        shop.Drone_Ball = new SceneObject[all.Count];
        shop.Animations = new string[all.Count];
        shop.Prices = new int[all.Count];
        shop.Names = new string[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            var forms = ShowcaseModels.Build(all[i], stand);
            shop.items[i] = forms.robot;
            shop.bikes[i] = forms.lion;
            shop.CARS[i] = forms.car;
            shop.Drone_Ball[i] = forms.drone;
            shop.Animations[i] = ShowcaseModels.IdleState;
            shop.Prices[i] = all[i].price;
            shop.Names[i] = all[i].name;
            // All forms of all characters are built on the same stand, so they start switched off;
            // otherwise they would stand inside one another. Whatever shows a character has to
            // switch on the form it wants.
            foreach (var o in new[] { forms.robot, forms.lion, forms.car, forms.drone }) o.SetActive(false);
        }

        var cue = B.Empty("ShopCue");
        var sound = cue.AddComponent<AudioSource>();
        sound.clip = ClipSynth.Melody("shop cue", Waveform.Triangle, 0.35f, Note.Key(72, 0.12f), Note.Key(76, 0.12f), Note.Key(79, 0.3f));
        // The cue's AudioSource is handed over through Dog_Sound, so the clip must be set on that
        // same source.
        cue.AddComponent<ShopParticel>().Dog_Sound = sound;

        AdObjects.AdsManager();
        var top = Canvas.Create("ShopCanvas").transform;
        Ui.Caption("ShopTitle", top, "CHARACTERS", 52, UiAnchor.Top, new Vector2(0, 28), new Vector2(700, 66), Color.white);
        FlowUi.Button("ShopBackButton", top, "< Back", UiAnchor.TopLeft, new Vector2(32, 36), new Vector2(150, 56), Palette.Neutral, shop.back, 24);
        shop.TotalCoins = FlowUi.CoinBadge("ShopCoins", top, UiAnchor.TopRight, new Vector2(-32, 36));
        FlowUi.Button("GetCoinsButton", top, "Get coins", UiAnchor.TopRight, new Vector2(-32, 104), new Vector2(220, 48), Palette.Accent, shop.WatchVideo, 22);

        // The component keeps the arrows' scene objects, not the buttons, so it can switch a whole
        // arrow on or off.
        shop.left_B = FlowUi.Button("PreviousButton", top, "<", UiAnchor.Left, new Vector2(40, -20), new Vector2(86, 130), Palette.PanelSoft, shop.PreviousItem, 56).sceneObject;
        shop.right_B = FlowUi.Button("NextButton", top, ">", UiAnchor.Right, new Vector2(-40, -20), new Vector2(86, 130), Palette.PanelSoft, shop.NextItem, 56).sceneObject;

        var card = Ui.Panel("ShopCard", top, UiAnchor.Bottom, new Vector2(0, -28), new Vector2(560, 170), Palette.PanelSoft, 24).transform;
        // Name, owned line and price are created empty, because their content depends on which
        // character is selected.
        shop.itemName = Ui.Text("CharacterName", card, "", 40, UiAnchor.TopLeft, new Vector2(28, 16), new Vector2(300, 50), TextAlign.MiddleLeft, true);
        // Both wordings are fetched in every language up front, so the component holds the full
        // sets and needs no lookup of its own when the language changes.
        shop.ownedWords = ScreenTexts.InEveryLanguage("Owned");
        shop.notOwnedWords = ScreenTexts.InEveryLanguage("Not owned yet");
        shop.ownedText = Ui.Text("CharacterOwned", card, "", 20, UiAnchor.TopLeft, new Vector2(30, 66), new Vector2(300, 28), TextAlign.MiddleLeft, color: Palette.TextSoft);
        shop.ownedText.font = TextFonts.AnyScript(bold: false); // its words follow the chosen language
        Ui.Image("PriceCoin", card, UiAnchor.BottomLeft, new Vector2(28, -26), new Vector2(34, 34), Palette.Gold, ShapeTextures.Disc(64)).raycastTarget = false;
        shop.price = Ui.Text("CharacterPrice", card, "", 28, UiAnchor.BottomLeft, new Vector2(72, -24), new Vector2(250, 40), TextAlign.MiddleLeft, true, Palette.Gold);
        shop.PlayButton = FlowUi.Button("ShopPlayButton", card, "PLAY", UiAnchor.Right, new Vector2(-24, 0), new Vector2(200, 110), Palette.Go, shop.Play, 36).sceneObject;
        // BUY has the same anchor, offset and size as PLAY, so only one of them should be active
        // at a time. BUY is switched off below, which leaves PLAY as the starting state.
        shop.BuyButton = FlowUi.Button("BuyButton", card, "BUY", UiAnchor.Right, new Vector2(-24, 0), new Vector2(200, 110), Palette.Accent, shop.Buy, 36).sceneObject;
        shop.BuyButton.SetActive(false);
        Ui.Text("ShopHint", top, "< > or A / D to browse · Enter to buy or play · Escape to go back", 18, UiAnchor.Bottom, new Vector2(0, -4), new Vector2(900, 24),
            color: Palette.TextSoft);

        // The panel is added to the canvas after the other controls, so it draws over them when
        // open. Its Watch video button runs the same handler as Get coins at the top of the
        // screen.
        var (buy, buyCard) = FlowUi.Modal("Buy_canvas", top, "NOT ENOUGH COINS", new Vector2(600, 320));
        Ui.Text("BuyCanvasText", buyCard, "Win missions to earn coins, or watch a short video for a coin reward.", 22, UiAnchor.Top, new Vector2(0, 92),
            new Vector2(520, 70), color: Palette.TextSoft);
        FlowUi.Button("WatchVideoButton", buyCard, "Watch video", UiAnchor.Bottom, new Vector2(-140, -30), new Vector2(240, 62), Palette.Accent, shop.WatchVideo, 26);
        FlowUi.Button("BuyCloseButton", buyCard, "Close", UiAnchor.Bottom, new Vector2(140, -30), new Vector2(240, 62), Palette.Neutral, shop.HideBuy, 26);
        shop.Buy_canvas = buy;
        // Comes last, when every label of the screen already exists.
        Localization.Attach(world, null);
    }
}
