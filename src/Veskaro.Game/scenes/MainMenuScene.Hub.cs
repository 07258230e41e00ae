/*
 * Lays out the menu's first screen straight on the canvas. BuildHub places the left column from
 * the top down and calls BuildProgress, BuildLinks and BuildRifleLabel for the remaining groups.
 * Clicks go to MainMenu's methods, and the parts that change later (level count and bar,
 * achievement badge, banner plate) are stored in MainMenu's fields. The rifle's name and view go
 * to a GunOnDisplay component instead.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.frontend;
using Veskaro.Game.ui;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The menu's own face: the title, the campaign's progress, the buttons to play and to every panel, the links.
public static partial class MainMenuScene
{
    /// <summary>
    /// Shared by the title, the progress card and the buttons, which keeps their edges in line. The
    /// progress bar takes 40 less, a margin of 20 on each side.
    /// </summary>
    private const float ColumnWidth = 380f;
    private const float Left = 40f;

    private static void BuildHub(Transform canvas, MainMenu menu)
    {
        var title = Label.Add(canvas, "Title", "VESKARO", 64f, Anchor.TopLeft, new Vector2(Left, -22f), new Vector2(ColumnWidth, 74f), TextAlign.MiddleLeft, Theme.Coin);
        title.Wrap = false;
        Label.Add(canvas, "Tagline", "SHARK SNIPER", Theme.BodySize, Anchor.TopLeft, new Vector2(Left + 4f, -90f), new Vector2(ColumnWidth, 28f), TextAlign.MiddleLeft, Theme.TextMuted);

        BuildProgress(canvas, menu);

        // y is the top of the next button and runs downwards. PLAY stands at -262, below the
        // progress card that ends at -128 - 112 = -240; the four rows then follow at -360, -430,
        // -500 and -570.
        float y = -262f;
        var play = TextButton.Add(canvas, "PlayButton", "PLAY", Anchor.TopLeft, new Vector2(Left, y), new Vector2(ColumnWidth, 84f), menu.Play, Theme.Confirm, Icon.Play);
        if (TextButton.Caption(play) is { } playCaption) playCaption.FontSize = 38f;
        y -= 84f + 14f;
        // The order here is the order on the screen, and each Name also becomes the button
        // object's name.
        var rows = new (string Name, string Caption, Action Click, Icon Icon)[]
        {
            ("WeaponStore", "WEAPON STORE", menu.gunSelection, Icon.Crosshair),
            ("Offers", "OFFERS", menu.PurchasePanel, Icon.Coin),
            ("Achievements", "ACHIEVEMENTS", menu.OpenAchievement, Icon.Star),
            ("DailyReward", "DAILY REWARD", menu.OpenDailyReward, Icon.Diamond),
        };
        foreach (var (name, caption, click, icon) in rows)
        {
            var button = TextButton.Add(canvas, name + "Button", caption, Anchor.TopLeft, new Vector2(Left, y), new Vector2(ColumnWidth, 60f), click, icon: icon);
            // The badge is tied to the row by its name: if the row is renamed without this test,
            // menu.notificationUI is never set here.
            if (name == "Achievements") menu.notificationUI = Badge(button.Transform);
            y -= 60f + 10f;
        }

        BuildLinks(canvas, menu);
        IconButton.Add(canvas, "SettingsButton", Icon.Gear, Anchor.TopRight, new Vector2(-Theme.EdgeMargin, -Theme.Spacing + 4f), Theme.IconButtonSize, menu.Settings, round: true);
        BuildRifleLabel(canvas, menu);

        // The plate behind the square banner, bottom-left where the banner shows.
        var plate = Panel.Add(canvas, "BannerBackdrop", Anchor.BottomLeft, Vector2.Zero, new Vector2(328f, 56f), Theme.Panel.WithAlpha(0.6f), 0f, outline: false);
        // The plate is only a background, so it must not take the pointer from what lies under it.
        plate.RaycastTarget = false;
        plate.GameObject.AddComponent<BannerBackdrop>().plate = plate;
        menu.bannerbg = plate.GameObject;
    }

    private static void BuildProgress(Transform canvas, MainMenu menu)
    {
        var card = Panel.Add(canvas, "Progress", Anchor.TopLeft, new Vector2(Left, -128f), new Vector2(ColumnWidth, 112f));
        Label.Add(card.Transform, "Heading", "CAMPAIGN", Theme.BodySize, Anchor.TopLeft, new Vector2(20f, -12f), new Vector2(200f, 28f), TextAlign.MiddleLeft, Theme.TextMuted);
        // The count is aligned to the right and ends 96 from the card's edge; the "/" label starts
        // at 20 + 70 = 90 from it. The number therefore grows to the left, and the gap of 6 stays
        // the same for one digit or several.
        var count = Label.Add(card.Transform, "Levels", "0", Theme.HeadingSize, Anchor.TopRight, new Vector2(-96f, -6f), new Vector2(90f, 40f), TextAlign.MiddleRight, Theme.Coin);
        count.Wrap = false;
        Label.Add(card.Transform, "Of", "/ " + MainMenu.CampaignLength, Theme.BodySize, Anchor.TopRight, new Vector2(-20f, -12f), new Vector2(70f, 30f), TextAlign.MiddleLeft, Theme.TextMuted);
        var track = UiBuilder.AddImage(card.Transform, "Track", Anchor.Left, new Vector2(20f, -8f), new Vector2(ColumnWidth - 40f, 18f), Theme.Track, 9f);
        track.RaycastTarget = false;
        var fill = UiBuilder.AddImage(track.Transform, "Fill", Anchor.Left, Vector2.Zero, new Vector2(ColumnWidth - 40f, 18f), Theme.Coin, 9f).AsFill(amount: 0f);
        fill.RaycastTarget = false;
        Label.Add(card.Transform, "Caption", "levels completed", Theme.SmallSize, Anchor.BottomLeft, new Vector2(20f, 10f), new Vector2(300f, 24f), TextAlign.MiddleLeft, Theme.TextMuted);
        // Only the menu holds these two from here on. The count and the bar start at zero and show
        // progress once they are written through these fields.
        menu.levelText = count;
        menu.levelFill = fill;
    }

    /// <summary>A round red mark with "!" on a button's corner: something there waits for the player.</summary>
    private static GameObject Badge(Transform button)
    {
        var dot = UiBuilder.AddImage(button, "Notification", Anchor.TopRight, new Vector2(10f, 10f), new Vector2(30f, 30f), Theme.Danger, 15f);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 2f;
        dot.RaycastTarget = false;
        Label.Fill(dot.Transform, "!", Theme.BodySize, 0f);
        // Hidden at first; the caller keeps the object so that it can be switched on when there is
        // something to see.
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    private static void BuildLinks(Transform canvas, MainMenu menu)
    {
        // Each link has one source for its face: a picture, a letter or an icon. Rows that use a
        // picture or a letter carry Icon.None.
        var links = new (string Name, string Caption, Action Click, Icon Icon, IPicture? Picture, string Letter)[]
        {
            ("RateUs", "RATE US", menu.RateUs, Icon.Star, null, ""),
            ("MoreGames", "MORE GAMES", menu.quelmolink, Icon.Play, null, ""),
            ("Facebook", "FOLLOW", menu.Facebook, Icon.None, null, "f"),
            ("Privacy", "PRIVACY", menu.PrivacyPolicy, Icon.Lock, null, ""),
            ("Quit", "QUIT", menu.QuitPanel, Icon.None, CrossPicture.Instance, ""),
        };
        const float step = 96f, size = 60f;
        for (int i = 0; i < links.Length; i++)
        {
            var (name, caption, click, icon, picture, letter) = links[i];
            // Counts back from the right edge, so the last link stands nearest to it and the table
            // still reads from left to right. With five links the first is moved by 4 * 96 = 384
            // and the last by 0. The extra 18 makes room for the caption, which is wider than the
            // button.
            var at = new Vector2(-Theme.EdgeMargin - 18f - (links.Length - 1 - i) * step, 44f);
            // The picture is tried first, then the letter, and the icon is what remains, so a row
            // with both a picture and a letter would show the picture.
            var button = picture is not null ? IconButton.Add(canvas, name + "Button", picture, Anchor.BottomRight, at, size, click, round: true)
                : letter.Length > 0 ? RoundLetter(canvas, name + "Button", letter, at, click)
                : IconButton.Add(canvas, name + "Button", icon, Anchor.BottomRight, at, size, click, round: true);
            if (name == "Quit") button.Hotkey = Key.Escape;
            // A caption 96 wide under a button 60 wide sticks out by 18 on each side, hence the
            // shift of 18 that centres it. Its width equals the step, so neighbouring captions
            // meet without overlapping.
            var text = Label.Add(canvas, name + "Caption", caption, Theme.SmallSize - 2f, Anchor.BottomRight, at + new Vector2(18f, -28f), new Vector2(96f, 22f));
            text.Wrap = false;
        }
    }

    private static Button RoundLetter(Transform parent, string name, string letter, Vector2 at, Action click)
    {
        var button = TextButton.Add(parent, name, letter, Anchor.BottomRight, at, new Vector2(60f, 60f), click);
        // Half of the button's 60 makes a full circle, so the radius must change with the size.
        // The size also has to match the one in BuildLinks, or the letter button would stand out
        // in the row.
        button.GetComponent<Image>()!.CornerRadius = 30f;
        return button;
    }

    private static void BuildRifleLabel(Transform canvas, MainMenu menu)
    {
        var card = Panel.Add(canvas, "Rifle", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin, 140f), new Vector2(420f, 76f));
        Label.Add(card.Transform, "Heading", "YOUR RIFLE", Theme.SmallSize, Anchor.TopLeft, new Vector2(20f, -8f), new Vector2(220f, 22f), TextAlign.MiddleLeft, Theme.TextMuted);
        var name = Label.Add(card.Transform, "Name", "", Theme.ButtonTextSize, Anchor.BottomLeft, new Vector2(20f, 8f), new Vector2(250f, 38f), TextAlign.MiddleLeft);
        name.Wrap = false;
        TextButton.Add(card.Transform, "Change", "CHANGE", Anchor.Right, new Vector2(-12f, 0f), new Vector2(130f, 52f), menu.gunSelection);

        // The rifle turns above its card, to the right of the buttons, against the evening sky.
        var stage = UiBuilder.AddRect(canvas, "RifleView", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin, 230f), new Vector2(520f, 300f));
        var display = card.GameObject.AddComponent<GunOnDisplay>();
        display.nameText = name;
        // The view opens on an empty object because no rifle is chosen here; GunOnDisplay holds
        // both the view and the name label.
        display.view = ModelView.Show(stage, new GameObject("Empty"));
    }
}
