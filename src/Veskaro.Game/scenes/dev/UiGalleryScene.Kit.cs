/*
 * Assembles the kit page from four builders and ties them together with one local function,
 * Choose. KitButtons and Showcase run first because they return the widgets that Choose and the
 * dialogues write to; GunCards then receives Choose as its click callback. Choosing a gun swaps
 * the showcase model and refreshes its name, bars, price and the status text. The dialogues are
 * added last, and only then do the two buttons that open them get their listeners. Nothing is kept
 * in static state: the closures hold the widgets.
 */
using System.Globalization;
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.ui;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

// The game kit's page: its buttons, a dialogue and a titled panel, and a little gun shop: the chosen
// gun turning in a showcase with its stats, and a strip of gun cards, the last two locked.
public static partial class UiGalleryScene
{
    /// <summary>
    /// Guns with an index below this are open. Choose uses it to show OWNED or a price, and
    /// GunCards to show a model or a silhouette. The star count on open cards is 3 - index, so a
    /// value above 3 would give the fourth card no stars.
    /// </summary>
    private const int OpenGuns = 3;

    private static void KitPage(Transform page)
    {
        var (status, openDialogue, openPanel) = KitButtons(page);
        var showcase = Showcase(page, out var name, out var stats, out var price);
        void Choose(int gun)
        {
            var rifle = Rifles.All[gun];
            var gunStats = rifle.Stats;
            // GunModel empties the showcase rectangle before it adds the new model, so guns don't
            // pile up as the player clicks through the cards.
            showcase.Model = GunModel(showcase.RectTransform!, gun);
            showcase.Swing = 35f; // the gun sways side-on rather than turning its muzzle to the player
            name.Value = rifle.Name.ToUpperInvariant();
            // The first argument is the filled share of the bar, the second the text beside it. A
            // damage of 225630 or a magazine of 10 fills its bar, so a magazine of 5 fills half.
            // The indices must match the order in which Showcase creates the bars.
            stats[0].Set(gunStats.Damage / 225630f, gunStats.Damage.ToString(CultureInfo.InvariantCulture));
            stats[1].Set(gunStats.Clipsize / 10f, gunStats.Clipsize.ToString(CultureInfo.InvariantCulture));
            float zoom = GunFeel.Magnification(gunStats.Zoom);
            // The bar uses the exact magnification and the text a rounded one: 12.5 fills half of
            // the bar, whose full length stands for 25.
            stats[2].Set(zoom / 25f, string.Create(CultureInfo.InvariantCulture, $"x{zoom:0}"));
            if (gun < OpenGuns) price.SetText("OWNED");
            else price.SetPrice(2500 * gun, gun == Rifles.All.Length - 1 ? Icon.Diamond : Icon.Coin);
            status.Value = rifle.Name;
        }
        GunCards(page, Choose);
        // The showcase is created with empty texts and bars, and GunCards only highlights the
        // first card, so this call is what fills the page at the start.
        Choose(0);
        KitDialogues(page, status, openDialogue, openPanel);
    }

    /// <summary>
    /// Returns the two opening buttons without an action, because their dialogues don't exist yet;
    /// KitDialogues adds the listeners. The status text is returned as well, since Choose and the
    /// Leave button also write to it.
    /// </summary>
    private static (Text Status, Button OpenDialogue, Button OpenPanel) KitButtons(Transform page)
    {
        var p = Panel.Add(page, "Buttons", Anchor.TopLeft, new Vector2(32, -92), new Vector2(360, 600)).Transform;
        Label.Add(p, "Heading", "Buttons", Theme.ButtonTextSize, Anchor.TopLeft, new Vector2(24, -12), new Vector2(200, 40), TextAlign.MiddleLeft);
        var status = Label.Add(p, "Status", "", Theme.SmallSize, Anchor.TopRight, new Vector2(-20, -12), new Vector2(150, 40), TextAlign.MiddleRight, Theme.TextMuted);
        void Said(string what) => status.Value = what;

        var wide = new Vector2(312, 60);
        TextButton.Add(p, "Play", "PLAY", Anchor.TopLeft, new Vector2(24, -62), wide, () => Said("PLAY"), Theme.Confirm, Icon.Play);
        PriceButton.Add(p, "BuyCoins", 12500, Icon.Coin, Anchor.TopLeft, new Vector2(24, -134), wide, () => Said("BUY coins"), "BUY");
        PriceButton.Add(p, "BuyDiamonds", 40, Icon.Diamond, Anchor.TopLeft, new Vector2(24, -206), wide, () => Said("BUY diamonds"), "UNLOCK");

        var icons = new (string Name, Icon Icon)[] { ("Pause", Icon.Pause), ("Back", Icon.Back), ("Settings", Icon.Gear), ("Zoom", Icon.Crosshair) };
        for (int i = 0; i < icons.Length; i++)
        {
            // A fresh variable in each pass, so each click handler reports its own button's name.
            var icon = icons[i];
            IconButton.Add(p, icon.Name, icon.Icon, Anchor.TopLeft, new Vector2(24 + i * 66, -280), 56, () => Said(icon.Name), round: i == 3);
        }
        // Takes the fifth place in the row, at 24 + 4 * 66 = 288. A fifth entry in the icons array
        // would land on top of it.
        IconButton.Add(p, "CloseMark", CrossPicture.Instance, Anchor.TopLeft, new Vector2(24 + 4 * 66, -280), 56, () => Said("Close"));

        var openDialogue = TextButton.Add(p, "OpenDialogue", "DIALOGUE", Anchor.TopLeft, new Vector2(24, -356), new Vector2(150, 56));
        var openPanel = TextButton.Add(p, "OpenPanel", "PANEL", Anchor.TopLeft, new Vector2(186, -356), new Vector2(150, 56));

        Label.Add(p, "CountersCaption", "Counters, rating, lock", Theme.SmallSize, Anchor.TopLeft, new Vector2(24, -428), new Vector2(312, 24), TextAlign.MiddleLeft, Theme.TextMuted);
        Counter.Add(p, "Kills", Icon.Crosshair, 7, Anchor.TopLeft, new Vector2(24, -460), 150, color: Theme.Danger);
        StarRating.Add(p, "Rating", 3, 2, Anchor.TopLeft, new Vector2(190, -468), 40);
        var badge = LockBadge.Add(p, "Lock", Anchor.TopLeft, new Vector2(24, -528), 56);
        TextButton.Add(p, "Unlock", "UNLOCK", Anchor.TopLeft, new Vector2(96, -528), new Vector2(150, 56), () =>
        {
            // The state is read at the moment of the click, so one button both opens and closes
            // the lock.
            if (badge.Locked) badge.Unlock();
            else badge.Relock();
        });
        return (status, openDialogue, openPanel);
    }

    // Built after the rest of the page, so they draw above it.
    private static void KitDialogues(Transform page, Text status, Button openDialogue, Button openPanel)
    {
        var dialogue = Dialogue.Add(page, "Quit", "LEAVE THE HUNT?", new Vector2(640, 320), Theme.Danger);
        Dialogue.Message(dialogue, "The sharks you hunted this round are counted.");
        // Both answers close the dialogue; Leave also notes the choice in the status text, and
        // neither loads a scene.
        Dialogue.Buttons(dialogue,
            new DialogueButton("Stay", "STAY", () => dialogue.SetActive(false), Theme.Confirm, Icon.Play),
            new DialogueButton("Leave", "LEAVE", () => { dialogue.SetActive(false); status.Value = "Left"; }, Theme.Danger, Icon.Back));
        openDialogue.OnClick.AddListener(() => dialogue.SetActive(true));

        var panel = TitledPanel.Add(page, "Rewards", "DAILY REWARD", Anchor.Center, Vector2.Zero, new Vector2(560, 380));
        Picture.Add(panel.Transform, "Chest", ChestPicture.Instance, Anchor.Center, new Vector2(0, 10), 150, Color.White);
        PriceButton.Add(panel.Transform, "Claim", 500, Icon.Coin, Anchor.Bottom, new Vector2(0, 28), new Vector2(280, 64), () => panel.SetActive(false), "CLAIM", Theme.Confirm);
        // Hidden once its contents are in place; the PANEL button shows it and CLAIM hides it
        // again.
        panel.SetActive(false);
        openPanel.OnClick.AddListener(() => panel.SetActive(true));
    }

    /// <summary>
    /// Creates the showcase with blank values and hands its changeable parts back through the out
    /// parameters, for Choose to fill.
    /// </summary>
    private static ModelView Showcase(Transform page, out Text name, out StatBar[] stats, out PriceButton price)
    {
        var p = Panel.Add(page, "Showcase", Anchor.TopLeft, new Vector2(408, -92), new Vector2(840, 320)).Transform;
        Panel.Add(p, "Stage", Anchor.Left, new Vector2(16, 0), new Vector2(440, 288), new Color(0.02f, 0.05f, 0.1f, 0.55f), Theme.ControlRadius, outline: false);
        // The view is given an empty object to hold until the first gun is chosen. Its rectangle
        // matches the stage panel added just before, which serves as its backdrop.
        var view = ModelView.Show(UiBuilder.AddRect(p, "Gun", Anchor.Left, new Vector2(16, 0), new Vector2(440, 288)), new GameObject("Empty"));
        name = Label.Add(p, "GunName", "", Theme.HeadingSize, Anchor.TopLeft, new Vector2(476, -20), new Vector2(340, 48), TextAlign.MiddleLeft);
        stats = new[]
        {
            StatBar.Add(p, "Damage", "Damage", 0f, "", Anchor.TopLeft, new Vector2(476, -88), 340, Theme.Danger),
            StatBar.Add(p, "Magazine", "Magazine", 0f, "", Anchor.TopLeft, new Vector2(476, -130), 340, Theme.Coin),
            StatBar.Add(p, "Zoom", "Zoom", 0f, "", Anchor.TopLeft, new Vector2(476, -172), 340, Theme.Diamond),
        };
        // Gets no click action: on this page the button only displays the price or OWNED.
        price = PriceButton.Add(p, "Buy", 0, Icon.Coin, Anchor.BottomLeft, new Vector2(476, 24), new Vector2(340, 64), null, "BUY", Theme.Confirm);
        return view;
    }

    private static void GunCards(Transform page, Action<int> choose)
    {
        var strip = CardStrip.Add(page, "Guns", Anchor.TopLeft, new Vector2(408, -424), new Vector2(840, 268), new Vector2(190, 236), 16);
        for (int i = 0; i < Rifles.All.Length; i++)
        {
            // The handler below needs its own copy. A for loop shares one i among its closures, so
            // after the loop each card would ask for index Rifles.All.Length, past the end of the
            // array.
            int gun = i;
            var card = strip.AddCard($"Gun{i + 1}");
            var t = card.Transform;
            Label.Add(t, "Name", Rifles.All[i].Name, Theme.BodySize - 1, Anchor.Top, new Vector2(0, -12), new Vector2(176, 28));
            if (i < OpenGuns)
            {
                // No rectangle to clear is passed here, since each card is new and holds no
                // earlier model.
                ModelView.Show(UiBuilder.AddRect(t, "Model", Anchor.Center, new Vector2(0, 4), new Vector2(176, 120)), GunModel(null, i)).TurnSpeed = 40f;
                StarRating.Add(t, "Stars", 3, 3 - i, Anchor.Bottom, new Vector2(0, 18), 30);
            }
            else
            {
                Picture.Add(t, "Silhouette", RiflePicture.Instance, Anchor.Center, new Vector2(0, 4), new Vector2(176, 60), Theme.Locked.WithAlpha(0.5f));
                var badge = LockBadge.Add(t, "Lock", Anchor.Center, new Vector2(0, 4), 60);
                var cost = UiBuilder.AddRect(t, "Price", Anchor.Bottom, new Vector2(0, 16), new Vector2(120, 30));
                UiBuilder.AddIcon(cost.Transform, "Icon", Icon.Coin, Anchor.Left, Vector2.Zero, 26, Theme.Coin);
                Label.Add(cost.Transform, "Amount", (2500 * i).ToString("N0", CultureInfo.InvariantCulture), Theme.BodySize, Anchor.Right, Vector2.Zero, new Vector2(88, 30),
                    TextAlign.MiddleLeft, Theme.Coin);
                // A locked card has two listeners: this one opens the badge, and the one below
                // selects the gun like any other card. Opening the badge doesn't change OpenGuns,
                // so the showcase still shows a price.
                card.OnClick.AddListener(() => badge.Unlock());
            }
            card.OnClick.AddListener(() =>
            {
                strip.Highlight(gun);
                choose(gun);
            });
        }
        // Marks the first card without calling choose; KitPage does that itself once the strip is
        // built.
        strip.Highlight(0);
    }

    // A copy of the gun's model from its rifle template, turned side-on, for a model view.
    private static GameObject GunModel(RectTransform? replacing, int gun)
    {
        // Counting down keeps the remaining indices valid even if a destroyed child leaves the
        // list at once. The new model is added after this loop, so it isn't cleared with the old
        // ones.
        if (replacing is not null)
            for (int i = replacing.Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(replacing.Transform.GetChild(i).GameObject);
        var model = GunModels.Display(replacing?.Transform, gun);
        return model;
    }
}
