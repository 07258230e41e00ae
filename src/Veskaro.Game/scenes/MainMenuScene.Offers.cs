/*
 * Builds the offers panel with a row of four tabs and one page for each. BuildOffers creates the
 * PurchasePanel first, because the tabs and the coin page call its methods, and then stores the
 * tabs and pages in its fields. The page builders share Page for their common place and size;
 * their other buttons lead to MainMenu's panels. The daily deals page also holds a clipped
 * carousel that OffersChangeSprite runs. Opaque and EscapeCloses are helpers that work on a
 * finished panel.
 */
using System.Numerics;
using Veskaro.Game.frontend;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The offers panel: four tabbed pages, the daily deals carousel, and the coin video.
public static partial class MainMenuScene
{
    private static readonly Vector2 OffersSize = new(1040f, 580f);
    /// <summary>
    /// A page reaches from 24 to 424 above the panel's foot. The tabs end 88 + 54 = 142 below the
    /// top of 580, at 438, so 14 stays free between them.
    /// </summary>
    private static readonly Vector2 PageSize = new(980f, 400f);
    private static readonly Color TabFace = Color.FromHex("#3a6fb8");

    private static GameObject BuildOffers(Transform canvas, MainMenu menu)
    {
        var root = TitledPanel.Add(canvas, "Offers", "OFFERS", Anchor.Center, PanelCentre, OffersSize, menu.purchaseback);
        EscapeCloses(root);
        Opaque(root);
        var panel = root.AddComponent<PurchasePanel>();

        // The order matters: the buttons are handed to the panel's fields by index below, so
        // moving a row here means changing those lines too.
        var tabs = new (string Name, string Caption, Action<PurchasePanel> Press)[]
        {
            ("DailyDeals", "DAILY DEALS", p => p.dailydealsbuttonPress()),
            ("Coins", "COINS", p => p.coinButtonPress()),
            ("Diamonds", "DIAMONDS", p => p.DiamondButtonPress()),
            ("Guns", "RIFLES", p => p.GunButtonPress()),
        };
        var buttons = new Button[tabs.Length];
        const float tabWidth = 230f, gap = 12f;
        // Centre of the first tab, with the whole row centred on the panel. Four tabs take 4 * 230
        // + 3 * 12 = 956, so x0 = -478 + 115 = -363 and the others follow at -121, 121 and 363.
        float x0 = -(tabs.Length * tabWidth + (tabs.Length - 1) * gap) / 2f + tabWidth / 2f;
        for (int i = 0; i < tabs.Length; i++)
        {
            // The click needs its own copy. A lambda that read tabs[i] would share the loop's i,
            // which equals tabs.Length once the loop has ended, and every press would run past the
            // array.
            var press = tabs[i].Press;
            var tab = TextButton.Add(root.Transform, tabs[i].Name + "Tab", tabs[i].Caption, Anchor.Top, new Vector2(x0 + i * (tabWidth + gap), -88f),
                new Vector2(tabWidth, 54f), () => press(panel), Color.White);
            // The tab's own colour comes from its look; the offers panel greys the image of the tabs not chosen.
            tab.Colors = tab.Colors with
            {
                Normal = TabFace,
                Highlighted = TabFace * 1.2f,
                Pressed = TabFace * 0.8f,
            };
            buttons[i] = tab;
        }
        panel.dailydealsbutton = buttons[0];
        panel.coinButton = buttons[1];
        panel.diamondButton = buttons[2];
        panel.gunButton = buttons[3];

        // The coin page is given the panel, since its button starts PurchasePanel.RewardedAd; the
        // other pages only open panels of the menu. All four are stored so that the panel can
        // switch between them.
        panel.dailydealsPanel = DailyDealsPage(root.Transform, menu);
        panel.coinPanel = CoinPage(root.Transform, panel);
        panel.diamondPanel = DiamondPage(root.Transform, menu);
        panel.gunPanel = GunPage(root.Transform, menu);
        root.SetActive(false);
        return root;
    }

    private static GameObject Page(Transform parent, string name) =>
        UiBuilder.AddRect(parent, name, Anchor.Bottom, new Vector2(0f, 24f), PageSize).GameObject;

    private static GameObject DailyDealsPage(Transform parent, MainMenu menu)
    {
        var page = Page(parent, "DailyDealsPage");
        var window = UiBuilder.AddRect(page.Transform, "Carousel", Anchor.Left, new Vector2(20f, 0f), new Vector2(390f, 300f));
        // Clips the cards to the window, so that those standing outside it, or sliding through its
        // edge, are not drawn over the page.
        window.GameObject.AddComponent<RectMask>();
        var deals = new (string Title, string Text, Icon Icon, Color Tint)[]
        {
            ("FREE EVERY DAY", "Come back daily: coins and diamonds wait in the calendar.", Icon.Diamond, Theme.Diamond),
            ("WATCH AND EARN", "Every short video pays 100 coins.", Icon.Coin, Theme.Coin),
            ("EARN DIAMONDS", "Reach an achievement and claim its diamonds.", Icon.Star, Theme.Coin),
        };
        var pictures = new Image[deals.Length];
        for (int i = 0; i < deals.Length; i++)
        {
            var card = Panel.Add(window.Transform, "Deal" + (i + 1), Anchor.Center, Vector2.Zero, new Vector2(370f, 280f), Theme.Control);
            // Replaces the position given by the anchor. The first card stands in the middle and
            // the others wait at OutLeft's distance on the opposite side, so they are out of place
            // until the carousel brings them in.
            card.Transform.LocalPosition = i == 0 ? Vector3.Zero : new Vector3(-OffersChangeSprite.OutLeft.X, 0f, 0f);
            UiBuilder.AddIcon(card.Transform, "Icon", deals[i].Icon, Anchor.Top, new Vector2(0f, -26f), 86f, deals[i].Tint);
            Label.Add(card.Transform, "Title", deals[i].Title, Theme.ButtonTextSize, Anchor.Center, new Vector2(0f, -20f), new Vector2(340f, 40f), color: deals[i].Tint);
            Label.Add(card.Transform, "Text", deals[i].Text, Theme.BodySize, Anchor.Bottom, new Vector2(0f, 24f), new Vector2(330f, 70f), color: Theme.TextMuted);
            pictures[i] = card;
        }
        // The carousel receives the cards in the order of the table, with the one already in the
        // middle at index 0.
        window.GameObject.AddComponent<OffersChangeSprite>().sprites = pictures;

        Label.Add(page.Transform, "Heading", "TODAY", Theme.HeadingSize, Anchor.TopRight, new Vector2(-40f, -40f), new Vector2(480f, 44f), TextAlign.MiddleLeft, Theme.Coin);
        Label.Add(page.Transform, "Text", "Claim today's reward from the calendar, then keep the streak going for bigger rewards.",
            Theme.BodySize, Anchor.TopRight, new Vector2(-40f, -96f), new Vector2(480f, 90f), TextAlign.UpperLeft);
        // Its left edge lies 220 + 300 = 520 from the page's right side, the same as the heading
        // and text at 40 + 480.
        TextButton.Add(page.Transform, "OpenDailyReward", "OPEN CALENDAR", Anchor.TopRight, new Vector2(-220f, -210f), new Vector2(300f, 64f),
            menu.OpenDailyReward, Theme.Confirm, Icon.Diamond);
        return page;
    }

    private static GameObject CoinPage(Transform parent, PurchasePanel panel)
    {
        var page = Page(parent, "CoinPage");
        var offer = Panel.Add(page.Transform, "CoinVideo", Anchor.Center, Vector2.Zero, new Vector2(560f, 340f), Theme.Control);
        UiBuilder.AddIcon(offer.Transform, "Icon", Icon.Coin, Anchor.Top, new Vector2(0f, -24f), 90f, Theme.Coin);
        // Takes the amount from CoinsandDiamonds.VideoCoins, so this label follows that value
        // without an edit.
        Label.Add(offer.Transform, "Amount", "+" + CoinsandDiamonds.VideoCoins + " COINS", Theme.HeadingSize, Anchor.Center, new Vector2(0f, 0f), new Vector2(500f, 48f), color: Theme.Coin);
        Label.Add(offer.Transform, "Text", "for one short video", Theme.BodySize, Anchor.Center, new Vector2(0f, -40f), new Vector2(500f, 30f), color: Theme.TextMuted);
        TextButton.Add(offer.Transform, "Watch", "WATCH VIDEO", Anchor.Bottom, new Vector2(0f, 22f), new Vector2(300f, 62f), panel.RewardedAd, Theme.Confirm, Icon.Play);
        return page;
    }

    private static GameObject DiamondPage(Transform parent, MainMenu menu)
    {
        var page = Page(parent, "DiamondPage");
        UiBuilder.AddIcon(page.Transform, "Icon", Icon.Diamond, Anchor.Top, new Vector2(0f, -20f), 90f, Theme.Diamond);
        Label.Add(page.Transform, "Text", "Diamonds buy the best upgrades. Earn them from the daily calendar and from achievements.",
            Theme.BodySize + 1f, Anchor.Center, new Vector2(0f, 10f), new Vector2(760f, 70f));
        // Offsets of 170 to each side put the centres 340 apart, which leaves 40 between two
        // buttons 300 wide.
        TextButton.Add(page.Transform, "Calendar", "DAILY REWARD", Anchor.Bottom, new Vector2(-170f, 40f), new Vector2(300f, 64f), menu.OpenDailyReward, icon: Icon.Diamond);
        TextButton.Add(page.Transform, "Achievements", "ACHIEVEMENTS", Anchor.Bottom, new Vector2(170f, 40f), new Vector2(300f, 64f), menu.OpenAchievement, icon: Icon.Star);
        return page;
    }

    private static GameObject GunPage(Transform parent, MainMenu menu)
    {
        var page = Page(parent, "GunPage");
        UiBuilder.AddIcon(page.Transform, "Icon", Icon.Crosshair, Anchor.Top, new Vector2(0f, -20f), 90f, Theme.Text);
        Label.Add(page.Transform, "Text", "Five rifles, each steadier and harder-hitting than the last. Buy them with coins, or unlock one with videos.",
            Theme.BodySize + 1f, Anchor.Center, new Vector2(0f, 10f), new Vector2(760f, 70f));
        // Opens the same weapon store as the hub, so buying is handled there and not on this page.
        TextButton.Add(page.Transform, "Store", "WEAPON STORE", Anchor.Bottom, new Vector2(0f, 40f), new Vector2(320f, 64f), menu.gunSelection, Theme.Confirm, Icon.Crosshair);
        return page;
    }

    /// <summary>A big panel hides the hub under it: its buttons showing through would read as choices.</summary>
    internal static void Opaque(GameObject panel)
    {
        // Only raises the alpha, to 0.02 above UiSystem.OpaquePanel; a face that is already more
        // solid keeps its own. The margin keeps the result clear of the limit itself. A panel
        // without an Image is left as it is.
        if (panel.GetComponent<Image>() is { } face) face.Color = face.Color.WithAlpha(MathF.Max(face.Color.A, UiSystem.OpaquePanel + 0.02f));
    }

    /// <summary>Escape (or the gamepad's B) works a titled panel's close mark.</summary>
    private static void EscapeCloses(GameObject titledPanel)
    {
        // Looks the button up by the name "Close"; if the panel has no such child, nothing happens
        // and Escape gets no action here.
        if (titledPanel.Transform.Find("Close")?.GetComponent<Button>() is { } close) close.Hotkey = Platform.Input.Key.Escape;
    }
}
