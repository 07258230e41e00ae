/*
 * Builds the results screen and connects it to one GameOver component, which receives the texts,
 * images and panels that change and supplies most of the click handlers. Build adds that component
 * first, then passes it to a builder for each dialogue or panel, and each builder stores what it
 * creates in the component's fields. The order matters: the failed dialogue copies texts made by
 * the complete dialogue, and the Survival offer copies the gun name made by the weapon offer. The
 * banners, offer panels and loading cover are built once and left inactive, so showing a result
 * means activating existing objects rather than creating new ones.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.ui;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.scenes;

/// <summary>
/// The results scene "GameOver": a banner for three seconds, then the level-complete or level-failed
/// dialogue with its lines and buttons, the weapon offer, the second-gun offer of a Survival result,
/// the rating prompt and the loading overlay, over the sea.
/// </summary>
public static class GameOverScene
{
    /// <summary>
    /// DevelopmentStart.Apply compares the requested start scene with this text by ordinal
    /// comparison, so a start with "gameover" does not match. Changing it also changes what must be
    /// typed for --scene.
    /// </summary>
    public const string Name = "GameOver";

    /// <summary>
    /// Shared by both outcome dialogues. Rows are placed by offset from the centre, so with a
    /// height of 520 their content must stay between -260 and 260.
    /// </summary>
    private static readonly Vector2 DialogueSize = new(760, 520);
    /// <summary>
    /// The width also sets the spacing of the bottom row: three buttons with gaps of 24 take 3 *
    /// 220 + 2 * 24 = 708 of the dialogue's 760.
    /// </summary>
    private static readonly Vector2 RowButton = new(220, 62);

    public static void Build()
    {
        // Runs before the GameOver component exists, because a development start fills that
        // class's static outcome fields here. On any other start it returns at once and leaves the
        // real outcome alone.
        DevelopmentStart.PrepareResults();
        SeaBackdrop.Build(heading: 20f);
        // Does nothing when the counters are still alive from an earlier scene; it creates them
        // when the run starts directly in this one.
        CoinsandDiamondsDisplay.Place();
        var canvas = UiBuilder.CreateCanvas();
        // Must come before the builders: they pass this component's methods as click handlers and
        // write their controls into its fields.
        var screen = canvas.GameObject.AddComponent<GameOver>();
        screen.compeletedSound = SoundLibrary.UiClick;
        screen.LevelReward.AddRange(CampaignLevels.LevelRewards);
        screen.diamondreward = CampaignLevels.DiamondReward;
        screen.watchAdcountsLimit.AddRange(GunOffers.VideosToUnlock);
        // Names are added in the order of Rifles.All, the same order in which BuildWeaponOffer
        // fills Players, so one index gives both a gun's name and its card.
        screen.PlayersName.AddRange(Rifles.All.Select(r => r.Name.ToUpperInvariant()));
        var root = canvas.Transform;

        screen.completed = Banner(root, "Completed", "LEVEL COMPLETE", Theme.Coin);
        screen.failed = Banner(root, "Failed", "LEVEL FAILED", Theme.Danger);
        BuildComplete(root, screen);
        BuildFailed(root, screen);
        BuildWeaponOffer(root, screen);
        BuildSurvivalOffer(root, screen);
        BuildRating(root, screen);
        screen.Loading = Loading(root);
    }

    /// <summary>The big word across the screen while the results are counted.</summary>
    private static GameObject Banner(Transform root, string name, string word, Color color)
    {
        var band = Panel.Add(root, name, Anchor.Center, new Vector2(0, 40), new Vector2(900, 150), Theme.Panel);
        Label.Add(band.Transform, "Word", word, Theme.TitleSize + 16, Anchor.Center, Vector2.Zero, new Vector2(860, 120), color: color);
        band.GameObject.AddComponent<SlideIn>();
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    /// <summary>
    /// Places four result rows from y 150 down to 12, in steps of 46 for rows 42 high, with the
    /// video and offer buttons below them. The value texts go into the component's fields, and
    /// BuildFailed later repeats two of them.
    /// </summary>
    private static void BuildComplete(Transform root, GameOver screen)
    {
        var dialogue = Dialogue.Add(root, "LevelcompleteDialouge", "LEVEL COMPLETE", DialogueSize, Theme.Coin);
        dialogue.AddComponent<SlideIn>();
        var t = dialogue.Transform;
        screen.LevelRewardText = Line(t, "LevelReward", "LEVEL REWARD", Icon.Coin, 150);
        screen.totalSharksKilled = Line(t, "Kills", "TARGETS DOWN", Icon.Crosshair, 104);
        screen.diamondrewardText = Line(t, "Diamonds", "DIAMONDS", Icon.Diamond, 58);
        screen.totalreward = Line(t, "Total", "TOTAL COINS", Icon.Coin, 12, Theme.Coin);

        // The button's own caption is empty because its text is in two parts: a fixed caption on
        // the left and, on the right, an amount held in its own Text so it can change alone.
        var doubled = TextButton.Add(t, "DoubleReward", "", Anchor.Center, new Vector2(0, -62), new Vector2(420, 66), screen.DoubleReward, Theme.Confirm);
        UiBuilder.AddIcon(doubled.Transform, "Icon", Icon.Play, Anchor.Left, new Vector2(20, 0), 30, Theme.Text);
        Label.Add(doubled.Transform, "Caption", "WATCH VIDEO FOR +", Theme.BodySize, Anchor.Left, new Vector2(64, 0), new Vector2(240, 60), TextAlign.MiddleLeft);
        screen.doubleReward = Label.Add(doubled.Transform, "Amount", "0", Theme.ButtonTextSize, Anchor.Right, new Vector2(-24, 0), new Vector2(110, 60), TextAlign.MiddleRight, Theme.Coin);

        screen.nextbutton = RowButtonAt(t, "NextLevel", "NEXT LEVEL", 0, screen.NextLevel, Theme.Confirm, Icon.Play).GameObject;
        screen.nextbutton.GetComponent<Button>()!.Hotkey = Key.Enter;
        screen.restart = RowButtonAt(t, "Restart", "RESTART", -1, screen.Restart, Theme.Control).GameObject;
        screen.home = RowButtonAt(t, "MainMenu", "MENU", 1, screen.mainmenu, Theme.Control, Icon.Back).GameObject;
        // These start hidden, and the component keeps the references needed to show them later.
        // The same applies to the retry and menu buttons of the failed dialogue.
        foreach (var b in new[] { screen.nextbutton, screen.restart, screen.home }) b.SetActive(false);

        var offer = TextButton.Add(t, "WeaponOffer", "WEAPON OFFER", Anchor.Center, new Vector2(0, -130), new Vector2(300, 46), screen.showupgrade, Theme.Accent, Icon.Star);
        screen.showupgradebutton = offer.GameObject;
        offer.GameObject.SetActive(false);
        screen.LevelcompleteDialouge = dialogue;
    }

    private static void BuildFailed(Transform root, GameOver screen)
    {
        var dialogue = Dialogue.Add(root, "LevelfailedDialouge", "LEVEL FAILED", DialogueSize, Theme.Danger);
        // A Survival result may offer the second gun on the right: the dialogue makes room for it.
        if (progress.ModeSelection.modeType == progress.ModeSelection.ModeType.Survival)
            dialogue.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-150, 0);
        dialogue.AddComponent<SlideIn>();
        var t = dialogue.Transform;
        screen.levelfailedtxt = Label.Add(t, "Reason", "", Theme.HeadingSize, Anchor.Center, new Vector2(0, 130), new Vector2(680, 60));
        // Mirror calls the lambda immediately and keeps the Text it returns, not the lambda.
        // BuildComplete must therefore have set totalreward already, and assigning another Text to
        // the field later would not change what this row copies.
        Mirror(Line(t, "Coins", "COINS", Icon.Coin, 60), () => screen.totalreward);
        Mirror(Line(t, "Diamonds", "DIAMONDS", Icon.Diamond, 14), () => screen.diamondrewardText);
        TextButton.Add(t, "Revive", "REVIVE", Anchor.Center, new Vector2(0, -62), new Vector2(420, 66), screen.Revive, Theme.Confirm, Icon.Play);

        // Slots of -0.5 and 0.5 put the two buttons at -122 and 122, which centres the pair with
        // the same gap of 24 as the row of three.
        screen.start = RowButtonAt(t, "Retry", "RETRY", -0.5f, screen.Restart, Theme.Control).GameObject;
        screen.start.GetComponent<Button>()!.Hotkey = Key.Enter;
        screen.menu = RowButtonAt(t, "MainMenu", "MENU", 0.5f, screen.mainmenu, Theme.Control, Icon.Back).GameObject;
        screen.start.SetActive(false);
        screen.menu.SetActive(false);
        screen.LevelfailedDialouge = dialogue;
    }

    /// <summary>
    /// One panel serves every rifle, so the gun's card, name, percentage and buttons are all parts
    /// that the component switches or rewrites.
    /// </summary>
    private static void BuildWeaponOffer(Transform root, GameOver screen)
    {
        var panel = TitledPanel.Add(root, "WeaponChangepanel", "WEAPON OFFER", Anchor.Center, Vector2.Zero, new Vector2(820, 560), titleColor: Theme.Coin);
        var t = panel.Transform;
        // The cards lie on top of each other at the same place and start hidden, so one at a time
        // should be activated. The position in Players equals the index in Rifles.All.
        for (int gun = 0; gun < Rifles.All.Length; gun++)
        {
            var card = GunCard(t, $"Gun {gun}", gun, new Vector2(0, 110));
            card.SetActive(false);
            screen.Players.Add(card);
        }
        screen.playernametext = Label.Add(t, "GunName", "", Theme.HeadingSize, Anchor.Center, new Vector2(0, 10), new Vector2(760, 50), color: Theme.Coin);
        var track = UiBuilder.AddImage(t, "Track", Anchor.Center, new Vector2(-40, -50), new Vector2(520, 26), Theme.Track, 13);
        // Created with no size and then stretched over the track, so the fill amount alone decides
        // how much of the bar is coloured; it starts at 0.
        screen.filler = UiBuilder.AddImage(track.Transform, "Fill", Anchor.Center, Vector2.Zero, Vector2.Zero, Theme.Confirm, 13).AsFill(amount: 0f);
        screen.filler.RectTransform!.Stretch();
        screen.valueText = Label.Add(t, "Percent", "0", Theme.ButtonTextSize, Anchor.Center, new Vector2(270, -50), new Vector2(90, 40), TextAlign.MiddleLeft);
        // The sign is a label of its own, so valueText needs only the bare number.
        Label.Add(t, "PercentSign", "%", Theme.ButtonTextSize, Anchor.Center, new Vector2(330, -50), new Vector2(40, 40), TextAlign.MiddleLeft);

        var t2 = t;
        screen.Upgradebutton = TextButton.Add(t2, "Upgrade", "FREE UPGRADE", Anchor.Bottom, new Vector2(-150, 36), new Vector2(280, 64), screen.WeaponUpgrade, Theme.Confirm, Icon.Star).GameObject;
        // Continuing only hides this panel and returns to the dialogue; it does not load a scene.
        screen.Next = TextButton.Add(t2, "Next", "CONTINUE", Anchor.Bottom, new Vector2(150, 36), new Vector2(280, 64), () => panel.SetActive(false), Theme.Control, Icon.Play).GameObject;
        screen.Next.SetActive(false);
        // Takes the same place as the upgrade button, so only one of the two should be visible.
        // The upgrade button starts visible and this one hidden.
        screen.Get = TextButton.Add(t2, "Get", "GET IT", Anchor.Bottom, new Vector2(-150, 36), new Vector2(280, 64), screen.GetIT, Theme.Coin).GameObject;
        screen.Get.SetActive(false);
        screen.watchAButton = TextButton.Add(t2, "WatchAd", "WATCH VIDEO", Anchor.Bottom, new Vector2(-150, 120), new Vector2(280, 56), screen.watchAd, Theme.Accent, Icon.Play).GameObject;
        var watchText = Label.Add(t2, "WatchAdText", "Each video brings the gun closer", Theme.SmallSize, Anchor.Bottom, new Vector2(150, 138), new Vector2(300, 30), color: Theme.TextMuted);
        screen.watchAdText = watchText.GameObject;
        screen.counterText = Label.Add(t2, "Counter", "0", Theme.BodySize, Anchor.Bottom, new Vector2(150, 110), new Vector2(300, 30), color: Theme.TextMuted);
        panel.SetActive(false);
        screen.WeaponChangepanel = panel;
    }

    private static void BuildSurvivalOffer(Transform root, GameOver screen)
    {
        // Reaches from 24 to 404 in from the right edge. The shifted failed dialogue ends 380 -
        // 150 = 230 right of the centre, so the two stay apart on a canvas at least 2 * (230 +
        // 404) = 1268 wide. It is not modal, unlike a panel meant to stand alone, because it is
        // shown beside that dialogue.
        var panel = TitledPanel.Add(root, "SURVIVALpanel", "A BETTER GUN", Anchor.Right, new Vector2(-24, 0), new Vector2(380, 460), modal: false, titleColor: Theme.Coin);
        var t = panel.Transform;
        // Fixed to index 1, the second rifle, so Rifles.All must hold at least two entries.
        GunCard(t, "Gun", 1, new Vector2(0, 70));
        Mirror(Label.Add(t, "GunName", "", Theme.ButtonTextSize, Anchor.Center, new Vector2(0, -40), new Vector2(340, 40), color: Theme.Coin), () => screen.playernametext);
        Label.Add(t, "Text", "Watch videos to unlock it", Theme.BodySize, Anchor.Center, new Vector2(0, -90), new Vector2(340, 40), color: Theme.TextMuted);
        TextButton.Add(t, "WatchAd", "WATCH VIDEO", Anchor.Bottom, new Vector2(0, 28), new Vector2(300, 60), screen.watchAd, Theme.Accent, Icon.Play);
        panel.SetActive(false);
        screen.SURVIVALpanel = panel;
    }

    private static void BuildRating(Transform root, GameOver screen) =>
        screen.rateuspanel = RateUsPanel.Build(root, screen.RateusURL, screen.rateusback);

    /// <summary>"Loading..." over everything while the next scene is on its way.</summary>
    public static GameObject Loading(Transform root)
    {
        // Catches clicks so that the buttons underneath cannot be pressed while it is up. It is
        // returned hidden, and the caller keeps the reference and activates it.
        var cover = Panel.Fill(root, "Loading", Theme.Backdrop.WithAlpha(0.9f), catchClicks: true);
        Label.Add(cover.Transform, "Text", "LOADING...", Theme.TitleSize, Anchor.Center, Vector2.Zero, new Vector2(600, 80));
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>A line of the result: caption left, number right, with its icon.</summary>
    private static Text Line(Transform dialogue, string name, string caption, Icon icon, float y, Color? color = null)
    {
        // Only the value text is returned, since the icon and caption stay fixed. It reads "0"
        // until something writes to it.
        var row = UiBuilder.AddRect(dialogue, name, Anchor.Center, new Vector2(0, y), new Vector2(520, 42));
        UiBuilder.AddIcon(row.Transform, "Icon", icon, Anchor.Left, Vector2.Zero, 34, Theme.IconColor(icon));
        Label.Add(row.Transform, "Caption", caption, Theme.BodySize + 1, Anchor.Left, new Vector2(50, 0), new Vector2(300, 42), TextAlign.MiddleLeft, Theme.TextMuted);
        return Label.Add(row.Transform, "Value", "0", Theme.ButtonTextSize + 4, Anchor.Right, Vector2.Zero, new Vector2(200, 42), TextAlign.MiddleRight, color);
    }

    /// <summary>
    /// The slot counts button widths plus gap from the centre, 220 + 24 = 244 each: -1 gives -244,
    /// 0 the middle and 0.5 gives 122.
    /// </summary>
    private static Button RowButtonAt(Transform dialogue, string name, string caption, float slot, Action onClick, Color face, Icon icon = Icon.None) =>
        TextButton.Add(dialogue, name, caption, Anchor.Bottom, new Vector2(slot * (RowButton.X + 24), Theme.Spacing + 4), RowButton, onClick, face, icon);

    /// <summary>A text that repeats one of the screen's fields (each line is shown in both dialogues).</summary>
    private static void Mirror(Text copy, Func<Text?> source) => copy.GameObject.AddComponent<MirrorText>().source = source();

    /// <summary>A gun on offer: its model turning on a card, with its damage.</summary>
    private static GameObject GunCard(Transform parent, string name, int gun, Vector2 at)
    {
        // The index must be valid for Rifles.All, or reading the damage throws. The card is
        // returned active, so a caller that stacks several has to hide them itself.
        var card = Panel.Add(parent, name, Anchor.Center, at, new Vector2(460, 150), Theme.Control);
        ModelView.Show(card.Transform, "Model", Anchor.Center, new Vector2(0, 12), new Vector2(440, 110), GunModels.Display(null, gun)).Swing = 30f; // side-on, as on the level cards
        Label.Add(card.Transform, "Damage", $"DAMAGE {Rifles.All[gun].Damage}", Theme.SmallSize, Anchor.Bottom, new Vector2(0, 6), new Vector2(420, 26), color: Theme.TextMuted);
        return card.GameObject;
    }
}
