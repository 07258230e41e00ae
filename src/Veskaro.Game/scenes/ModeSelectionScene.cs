/*
 * Lays out the mode screen in one pass and wires it to a ModeSelection component on the canvas,
 * whose methods the cards and buttons call. Build creates that controller first, because the later
 * steps pass its methods as click handlers and store the highlights, pack cards, ammo label and
 * panels in its fields. The layout keeps no state of its own: the mode to highlight is read from
 * the static ModeSelection.modeType.
 */
using System.Globalization;
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.scenes;

/// <summary>
/// The scene "ModeSelection": three mode cards (Campaign, Survival, Hunter) with their highlights, the
/// play and back buttons, and the bullet-pack panel with the free allowance and the packs for coins.
/// </summary>
public static class ModeSelectionScene
{
    public const string Name = "ModeSelection";

    private static readonly Vector2 CardSize = new(340, 330);

    /// <summary>
    /// Cards stand left to right in this order, but Highlight is the slot in
    /// controller.selectImages, which runs Campaign 0, Hunter 1, Survival 2. Reordering the rows
    /// moves the cards and leaves the slots alone.
    /// </summary>
    private static readonly (string Name, string Title, string Text, ModeSelection.ModeType Mode, int Highlight)[] Modes =
    {
        ("Campaign", "CAMPAIGN", "Twenty missions along the coast: sharks, soldiers, boats and runaways.", ModeSelection.ModeType.Campaign, 0),
        ("Survival", "SURVIVAL", "Waves of sharks that grow stronger. Stay alive as long as you can.", ModeSelection.ModeType.Survival, 2),
        ("Hunter", "HUNTER", "Hunt as many sea creatures as you can before they get you.", ModeSelection.ModeType.Hunter, 1),
    };

    /// <summary>
    /// SceneCatalog wraps this call, so the persistent objects are placed and a development start
    /// is ended before it runs.
    /// </summary>
    public static void Build()
    {
        SeaBackdrop.Build(heading: -15f);
        CoinsandDiamondsDisplay.Place();
        var canvas = UiBuilder.CreateCanvas();
        var controller = canvas.GameObject.AddComponent<ModeSelection>();
        controller.buttonSound = SoundLibrary.UiClick;
        // A copy, so writing to the controller's array leaves the shared price table unchanged. It
        // must be set before BuildBulletPanel, which prints these prices.
        controller.BulletPackesCoinsvalue = (int[])BulletPacks.Prices.Clone();
        var root = canvas.Transform;

        // Left of centre, beside the back button: the coin and diamond counters hold the top right.
        Label.Add(root, "Title", "CHOOSE YOUR MODE", Theme.TitleSize, Anchor.TopLeft, new Vector2(124, -Theme.Spacing), new Vector2(640, 64), TextAlign.MiddleLeft);
        IconButton.Add(root, "Back", Icon.Back, Anchor.TopLeft, new Vector2(Theme.EdgeMargin, -Theme.EdgeMargin), onClick: controller.back);

        for (int i = 0; i < Modes.Length; i++)
        {
            var m = Modes[i];
            // Campaign is the fallback, so a mode added to the table without an arm here would
            // select the campaign.
            Action choose = m.Mode switch
            {
                ModeSelection.ModeType.Survival => controller.SelectSurvivalMode,
                ModeSelection.ModeType.Hunter => controller.SelectHunterMode,
                _ => controller.SelectCampaign,
            };
            // Cards 340 wide with gaps of 40 give x = -380, 0 and 380. The i - 1 centres exactly
            // three cards; a fourth needs another offset.
            controller.selectImages[m.Highlight] = ModeCard(root, m.Name, m.Title, m.Text, new Vector2((i - 1) * (CardSize.X + 40), 20), choose);
        }
        // Runs after the loop above has filled the slots; a slot that no card filled is null and
        // is skipped.
        for (int i = 0; i < controller.selectImages.Length; i++)
            controller.selectImages[i]?.GameObject.SetActive(i == Highlight(ModeSelection.modeType)); // the mode chosen last

        TextButton.Add(root, "Bullets", "BULLET PACKS", Anchor.Bottom, new Vector2(-180, Theme.EdgeMargin), new Vector2(300, 64), controller.BulletPanelOpen, Theme.Control, Icon.Crosshair);
        TextButton.Add(root, "Play", "PLAY", Anchor.Bottom, new Vector2(180, Theme.EdgeMargin), new Vector2(300, 64), controller.Select, Theme.Confirm, Icon.Play).Hotkey = Key.Enter;

        BuildBulletPanel(root, controller);
        controller.Loading = GameOverScene.Loading(root);
    }

    /// <summary>
    /// For a mode missing from the table, Array.Find returns a default tuple, so the answer is 0,
    /// the Campaign slot.
    /// </summary>
    private static int Highlight(ModeSelection.ModeType mode) => Array.Find(Modes, m => m.Mode == mode).Highlight;

    /// <summary>A mode's card; returns its highlight, a bright frame shown while the mode is chosen.</summary>
    private static Image ModeCard(Transform root, string name, string title, string text, Vector2 at, Action choose)
    {
        var card = TextButton.Add(root, name, "", Anchor.Center, at, CardSize, choose, Theme.Panel);
        card.GetComponent<Image>()!.CornerRadius = Theme.PanelRadius;
        // The fill is fully transparent, so only the outline shows. At 350 by 340 around a 340 by
        // 330 card, the frame stands 5 units outside each edge.
        var highlight = UiBuilder.AddImage(card.Transform, "Selected", Anchor.Center, Vector2.Zero, CardSize + new Vector2(10, 10), Theme.Coin.WithAlpha(0f), Theme.PanelRadius + 4);
        highlight.OutlineColor = Theme.Coin;
        highlight.OutlineWidth = 4f;
        // Keeps the frame, which covers the whole card, from taking the pointer from the card's
        // button.
        highlight.RaycastTarget = false;
        // The icon follows the object name, not the mode, so renaming a row of Modes can silently
        // change its icon to Play.
        UiBuilder.AddIcon(card.Transform, "Icon", name == "Campaign" ? Icon.Star : name == "Survival" ? Icon.Crosshair : Icon.Play, Anchor.Top, new Vector2(0, -30), 70, Theme.Coin);
        Label.Add(card.Transform, "Title", title, Theme.HeadingSize + 4, Anchor.Center, new Vector2(0, 20), new Vector2(CardSize.X - 30, 56));
        Label.Add(card.Transform, "Text", text, Theme.BodySize, Anchor.Bottom, new Vector2(0, 24), new Vector2(CardSize.X - 40, 110), color: Theme.TextMuted);
        return highlight;
    }

    private static void BuildBulletPanel(Transform root, ModeSelection controller)
    {
        var panel = TitledPanel.Add(root, "BulletPanel", "BULLET PACKS", Anchor.Center, Vector2.Zero, new Vector2(1120, 560), controller.BulletPanelBack, titleColor: Theme.Coin);
        var t = panel.Transform;
        Label.Add(t, "FreeCaption", "FREE BULLETS EVERY GAME:", Theme.BodySize + 1, Anchor.Top, new Vector2(-60, -96), new Vector2(420, 40), TextAlign.MiddleRight, Theme.TextMuted);
        controller.ammo = Label.Add(t, "Ammo", "15", Theme.HeadingSize, Anchor.Top, new Vector2(190, -92), new Vector2(120, 48), TextAlign.MiddleLeft, Theme.Coin);
        Label.Add(t, "Hint", "Every game starts with your biggest pack.", Theme.SmallSize, Anchor.Bottom, new Vector2(0, 28), new Vector2(800, 30), color: Theme.TextMuted);

        // Sizes come from a newly constructed GameData, not from the player's progress. Entry 0 is
        // never shown, since that card reads "FREE"; the other entries must reach as far as
        // BulletPackes does.
        var sizes = new GameData().bulletspacke;
        var cardSize = new Vector2(160, 300);
        for (int pack = 0; pack < controller.BulletPackes.Length; pack++)
        {
            // Centres a row of six: the step is 160 + 14 = 174, so pack 0 sits at -435 and pack 5
            // at 435. Another number of packs needs another midpoint than 2.5.
            float x = (pack - 2.5f) * (cardSize.X + 14);
            controller.BulletPackes[pack] = PackCard(t, pack, pack == 0 ? "FREE" : sizes[pack].ToString("N0", CultureInfo.InvariantCulture),
                controller.BulletPackesCoinsvalue[pack], new Vector2(x, -20), cardSize, controller);
        }
        panel.SetActive(false);
        controller.BulletPanel = panel;
    }

    /// <summary>
    /// One pack's card. Its first four children are used by position: 0 the price, 1 the "BUY" caption,
    /// 2 the card's button, 3 the "OWNED" mark. Pack 0 is authored owned; the others for sale.
    /// </summary>
    private static GameObject PackCard(Transform parent, int pack, string size, int price, Vector2 at, Vector2 cardSize, ModeSelection controller)
    {
        var card = Panel.Add(parent, $"Pack {pack}", Anchor.Center, at, cardSize, Theme.Control);
        var t = card.Transform;
        bool owned = pack == 0;

        var priceTag = UiBuilder.AddRect(t, "Price", Anchor.Bottom, new Vector2(0, 70), new Vector2(cardSize.X - 20, 40));
        UiBuilder.AddIcon(priceTag.Transform, "Coin", Icon.Coin, Anchor.Left, new Vector2(8, 0), 28, Theme.Coin);
        Label.Add(priceTag.Transform, "Amount", price.ToString("N0", CultureInfo.InvariantCulture), Theme.ButtonTextSize - 2, Anchor.Right, new Vector2(-8, 0), new Vector2(100, 40), TextAlign.MiddleRight, Theme.Coin);
        var buyCaption = Label.Add(t, "Buy", "BUY", Theme.ButtonTextSize, Anchor.Bottom, new Vector2(0, 22), new Vector2(cardSize.X - 20, 40), color: Theme.Confirm);
        // An invisible surface over the whole card carries the button, so a click anywhere on the
        // card buys. It must stay the third child added to t.
        var surface = UiBuilder.AddStretch(t, "Button");
        var face = surface.GameObject.AddComponent<Image>();
        face.Color = Theme.Control.WithAlpha(0f);
        face.CornerRadius = Theme.PanelRadius;
        var button = surface.GameObject.AddComponent<Button>();
        int n = pack;
        button.OnClick.AddListener(() => controller.BuyBulletwithcoins(n));
        button.Interactable = !owned;
        var mark = Label.Add(t, "Owned", "OWNED", Theme.ButtonTextSize, Anchor.Bottom, new Vector2(0, 40), new Vector2(cardSize.X - 20, 44), color: Theme.Confirm);

        // Decoration is added after the four children used by position, so their indices stay 0 to
        // 3.
        UiBuilder.AddIcon(t, "Icon", Icon.Crosshair, Anchor.Top, new Vector2(0, -28), 54, Theme.Text);
        Label.Add(t, "Size", size, Theme.HeadingSize - 2, Anchor.Center, new Vector2(0, 30), new Vector2(cardSize.X - 12, 44));
        Label.Add(t, "Caption", "BULLETS", Theme.SmallSize, Anchor.Center, new Vector2(0, -4), new Vector2(cardSize.X - 12, 26), color: Theme.TextMuted);

        // The price and "BUY" share the foot of the card with "OWNED", so one group is hidden
        // whenever the other shows.
        priceTag.GameObject.SetActive(!owned);
        buyCaption.GameObject.SetActive(!owned);
        mark.GameObject.SetActive(owned);
        return card.GameObject;
    }
}
