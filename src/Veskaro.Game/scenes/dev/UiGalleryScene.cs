/*
 * Builds the widget gallery: a backdrop, a top bar with tabs, and one stretched root object per
 * page, of which ShowPage leaves just one active. Configure picks the first page from the start
 * options and has to run before Build, which reads StartPage for both the tab row and the page
 * shown. The toolkit page is put together from three columns, a level strip and a dialogue; its
 * status text is made with the controls and then passed on, so that clicks in the strip and the
 * dialogue can report there too. The other two pages each have a builder of their own.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Tween;
using Veskaro.Game.ui;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// A development screen that shows every widget in the house style, so the look can be checked at
/// any window size (and screenshotted by the smoke step): the platform's toolkit, the game's own kit
/// with a turning gun, and the game's vector pictures, one page each behind the tabs at the top.
/// </summary>
public static partial class UiGalleryScene
{
    /// <summary>The pages, in tab order: object name and tab caption.</summary>
    public static readonly (string Name, string Caption)[] Pages = { ("Toolkit", "TOOLKIT"), ("Kit", "GAME KIT"), ("Pictures", "PICTURES") };

    /// <summary>
    /// Kept in the numeric order of TextAlign, because Texts casts the same index to that enum: a
    /// name moved here would label the wrong alignment.
    /// </summary>
    private static readonly string[] AlignNames = { "UL", "UC", "UR", "ML", "MC", "MR", "LL", "LC", "LR" };

    /// <summary>The page shown first: a development start's "mode" argument (toolkit, kit or pictures), else the toolkit.</summary>
    public static int StartPage { get; private set; }

    /// <summary>
    /// Turns the "mode" argument into an index in Pages. It is compared with the object name, not
    /// the tab caption, ignoring case and outer spaces: " kit " gives 1, while "game kit" matches
    /// nothing, logs a warning and leaves 0.
    /// </summary>
    public static void Configure(Veskaro.Platform.Hosting.HostOptions options)
    {
        // Set before the early return, so a start without a mode, or in another scene, does not
        // keep the page of an earlier call.
        StartPage = 0;
        if (!string.Equals(options.StartScene, SceneCatalog.UiGallery, StringComparison.Ordinal) || !options.GameArguments.TryGetValue("mode", out var asked)) return;
        int found = Array.FindIndex(Pages, p => string.Equals(p.Name, asked.Trim(), StringComparison.OrdinalIgnoreCase));
        if (found >= 0) StartPage = found;
        else Log.Warn($"The UI gallery has no page '{asked}'; it opens on {Pages[0].Name}.");
    }

    [ResetsPerRun]
    internal static void ResetStartPage() => StartPage = 0;

    public static void Build()
    {
        var root = UiBuilder.CreateCanvas().Transform;
        Backdrop(root);
        // The bar comes first so the pages' dialogues, built after it, dim it too.
        var pages = new GameObject[Pages.Length];
        // The tab callback captures this array while its slots are still null. The loop below
        // fills the same array, so a later click finds the pages; assigning a new array here
        // instead would leave the tabs with the empty one.
        TopBar(root, pages);
        for (int i = 0; i < Pages.Length; i++) pages[i] = UiBuilder.AddStretch(root, Pages[i].Name).GameObject;

        var canvas = pages[0].Transform;
        // Controls goes first because the strip and the dialogue need its status text. The
        // dialogue's button is made here too, before the dialogue exists, so its click action is
        // attached once both are there.
        var status = Controls(canvas, out var dialogButton);
        Images(canvas);
        Texts(canvas);
        LevelStrip(canvas, status);
        var dialog = Dialog(canvas, status);
        dialogButton.OnClick.AddListener(() => dialog.SetActive(true));

        KitPage(pages[1].Transform);
        PicturesPage(pages[2].Transform);
        // Comes last, when each slot is filled: until here no page has been switched off, and all
        // three would show at once.
        ShowPage(pages, StartPage);
    }

    /// <summary>
    /// Switches on the page at the index and switches off the rest. An index outside the array
    /// would hide them all, without an error.
    /// </summary>
    private static void ShowPage(GameObject[] pages, int index)
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == index);
    }

    // Sky over sea, so the panels' transparency shows as it will over the 3D view.
    private static void Backdrop(Transform canvas)
    {
        var sky = UiBuilder.AddStretch(canvas, "Sky");
        // The sky covers the part above 45% of the height and the sea the part below it. The haze
        // runs from 45% to 55%, so it lies over the sky's lower edge and softens the horizon.
        sky.AnchorMin = new Vector2(0f, 0.45f);
        sky.GameObject.AddComponent<Image>().Color = Color.FromHex("#7fb4d9");
        var haze = UiBuilder.AddStretch(canvas, "Haze");
        haze.AnchorMin = new Vector2(0f, 0.45f);
        haze.AnchorMax = new Vector2(1f, 0.55f);
        haze.GameObject.AddComponent<Image>().Color = Color.FromHex("#f1d9a0").WithAlpha(0.55f);
        var sea = UiBuilder.AddStretch(canvas, "Sea");
        sea.AnchorMax = new Vector2(1f, 0.45f);
        sea.GameObject.AddComponent<Image>().Color = Color.FromHex("#1e5c78");
        // Reaches each image under the canvas so far, so Backdrop has to run before any widget is
        // added: called later, it would also stop the buttons' images from taking clicks.
        foreach (var image in canvas.GameObject.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
    }

    private static void TopBar(Transform canvas, GameObject[] pages)
    {
        IconButton.Add(canvas, "BackButton", Icon.Back, Anchor.TopLeft, new Vector2(32, -20), 56, round: true);
        IconButton.Add(canvas, "PauseButton", Icon.Pause, Anchor.TopLeft, new Vector2(100, -20), 56, round: true);
        // Gets the same StartPage that Build hands to ShowPage, so the tab row and the visible
        // page begin on the same index.
        TabRow.Add(canvas, "Pages", Pages, Anchor.Top, new Vector2(-60, -20), new Vector2(520, 56), index => ShowPage(pages, index), StartPage);
        Counter.Add(canvas, "Coins", Icon.Coin, 12500, Anchor.TopRight, new Vector2(-164, -20), 200, onPlus: () => { });
        Counter.Add(canvas, "Diamonds", Icon.Diamond, 48, Anchor.TopRight, new Vector2(-32, -20), 120);
    }

    /// <summary>
    /// Makes one of the toolkit page's panels with its heading, and returns the rectangle that the
    /// callers place their widgets in, measured from its top left corner.
    /// </summary>
    private static RectTransform Column(Transform canvas, string name, float x, string heading)
    {
        // The columns start at 32, 448 and 864. Two widths of 400 leave gaps of 16, and the last
        // is 384 wide so that it ends at 1248, level with the right end of a 1216 wide strip
        // starting at 32.
        var panel = UiBuilder.AddPanel(canvas, name, Anchor.TopLeft, new Vector2(x, -88), new Vector2(x > 800 ? 384 : 400, 480));
        UiBuilder.AddText(panel.Transform, "Heading", heading, UiTheme.ButtonTextSize, Anchor.TopLeft, new Vector2(24, -12), new Vector2(200, 40), TextAlign.MiddleLeft);
        return panel.RectTransform!;
    }

    /// <summary>
    /// Returns the status text for other builders to write to, and hands out the dialogue's button
    /// without a click action, which the caller must add.
    /// </summary>
    private static Text Controls(Transform canvas, out Button dialogButton)
    {
        var p = Column(canvas, "Controls", 32, "Controls").Transform;
        var status = UiBuilder.AddText(p, "Status", "", UiTheme.SmallSize, Anchor.TopRight, new Vector2(-24, -12), new Vector2(170, 40), TextAlign.MiddleRight);
        status.Color = UiTheme.TextMuted;
        void Said(string what) => status.Value = what;

        var size = new Vector2(170, 56);
        UiBuilder.AddButton(p, "Play", "PLAY", Anchor.TopLeft, new Vector2(24, -58), size, UiTheme.Confirm, () => Said("PLAY clicked"));
        UiBuilder.AddButton(p, "Quit", "QUIT", Anchor.TopLeft, new Vector2(206, -58), size, UiTheme.Danger, () => Said("QUIT clicked"));
        var locked = UiBuilder.AddButton(p, "Locked", "LOCKED", Anchor.TopLeft, new Vector2(24, -124), size);
        locked.Interactable = false;
        dialogButton = UiBuilder.AddButton(p, "OpenDialog", "DIALOG", Anchor.TopLeft, new Vector2(206, -124), size);

        UiBuilder.AddText(p, "VolumeLabel", "Volume", UiTheme.BodySize, Anchor.TopLeft, new Vector2(24, -190), new Vector2(200, 30), TextAlign.MiddleLeft);
        // Written by hand to agree with the slider's starting value of 0.6; change both together,
        // as the listener is added only after the slider is made.
        var volumeText = UiBuilder.AddText(p, "VolumeValue", "60%", UiTheme.BodySize, Anchor.TopRight, new Vector2(-24, -190), new Vector2(80, 30), TextAlign.MiddleRight);
        var volume = UiBuilder.AddSlider(p, "Volume", Anchor.TopLeft, new Vector2(24, -224), new Vector2(352, 32), value: 0.6f);
        // Rounds to a whole percent, with halves going to the even number: 0.625 shows as 62%.
        volume.OnValueChanged.AddListener(() => volumeText.Value = $"{(int)MathF.Round(volume.Value * 100)}%");

        UiBuilder.AddToggle(p, "Music", "Music", Anchor.TopLeft, new Vector2(24, -268), new Vector2(170, 36), isOn: true);
        UiBuilder.AddToggle(p, "Subtitles", "Subtitles", Anchor.TopLeft, new Vector2(206, -268), new Vector2(170, 36));
        var name = UiBuilder.AddInputField(p, "Name", Anchor.TopLeft, new Vector2(24, -318), new Vector2(352, 48), "Your name");
        name.CharacterLimit = 24;
        UiBuilder.AddInputField(p, "Comment", Anchor.TopLeft, new Vector2(24, -378), new Vector2(352, 86), "Tell us what you think", multiLine: true);
        return status;
    }

    private static void Images(Transform canvas)
    {
        var p = Column(canvas, "Images", 448, "Images").Transform;
        Caption(p, "Horizontal fill (tweened)", new Vector2(24, -56), 352);
        var track = UiBuilder.AddImage(p, "BarTrack", Anchor.TopLeft, new Vector2(24, -84), new Vector2(352, 24), UiTheme.Track, 12);
        var bar = UiBuilder.AddImage(track.Transform, "Bar", Anchor.Center, Vector2.Zero, Vector2.Zero, UiTheme.Gold, 12).AsFill(amount: 0.65f);
        // The bar is created with no size and takes its track's size here; the fill amount then
        // decides how much of it is drawn.
        bar.RectTransform!.Stretch();
        // The first run goes from 0.65 up to 0.95. Each run's completion starts the next one the
        // other way, towards 0.15 and back, 1.6 seconds each, so the swing has no end of its own.
        Pulse(bar, up: true);

        var vTrack = UiBuilder.AddImage(p, "VerticalTrack", Anchor.TopLeft, new Vector2(56, -124), new Vector2(40, 110), UiTheme.Track, 8);
        var vertical = UiBuilder.AddImage(vTrack.Transform, "Vertical", Anchor.Center, Vector2.Zero, Vector2.Zero, UiTheme.Diamond, 8)
            .AsFill(FillMethod.Vertical, FillOrigin.Bottom, 0.4f);
        vertical.RectTransform!.Stretch();
        Caption(p, "Vertical", new Vector2(24, -240), 104);

        // A corner radius of 55 is half the 110 side, which makes the square a full circle for the
        // radial fill to cut.
        var pie = UiBuilder.AddImage(p, "Radial", Anchor.TopLeft, new Vector2(146, -124), new Vector2(110, 110), UiTheme.Confirm, 55)
            .AsFill(FillMethod.Radial360, FillOrigin.Top, 0.7f);
        pie.OutlineColor = UiTheme.PanelOutline;
        pie.OutlineWidth = 2;
        Caption(p, "Radial", new Vector2(146, -240), 110);

        var ringTrack = UiBuilder.AddImage(p, "RingTrack", Anchor.TopLeft, new Vector2(270, -124), new Vector2(110, 110), UiTheme.Track, 55)
            .AsFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        ringTrack.RingThickness = 12;
        // Has the track's size, radius and ring thickness, so it covers the track exactly and the
        // missing fifth shows the track's colour.
        var ring = UiBuilder.AddImage(ringTrack.Transform, "Ring", Anchor.Center, Vector2.Zero, new Vector2(110, 110), UiTheme.Accent, 55)
            .AsFill(FillMethod.Radial360, FillOrigin.Top, 0.8f);
        ring.RingThickness = 12;
        // Fixed text, not read from the ring: it has to be changed along with the 0.8 fill above.
        UiBuilder.AddText(ringTrack.Transform, "Percent", "80%", UiTheme.BodySize, Anchor.Center, Vector2.Zero, new Vector2(80, 30));
        Caption(p, "Ring", new Vector2(270, -240), 110);

        Caption(p, "Icons", new Vector2(24, -276), 352);
        var icons = new (Icon Icon, Color Color)[]
        {
            (Icon.Coin, UiTheme.Gold), (Icon.Diamond, UiTheme.Diamond), (Icon.Lock, UiTheme.TextMuted), (Icon.Star, UiTheme.Gold),
            (Icon.Play, UiTheme.Confirm), (Icon.Pause, UiTheme.TextColor), (Icon.Gear, UiTheme.TextMuted), (Icon.Back, UiTheme.TextColor),
            (Icon.Crosshair, UiTheme.Danger),
        };
        for (int i = 0; i < icons.Length; i++)
        {
            // Five icons to a row: index 7 is row 1, column 2, at (168, -392). The extra 8 centres
            // a 56 wide icon in its 72 wide column, over the name.
            int row = i / 5, col = i % 5;
            var at = new Vector2(24 + col * 72, -304 - row * 88);
            UiBuilder.AddIcon(p, icons[i].Icon.ToString(), icons[i].Icon, Anchor.TopLeft, at + new Vector2(8, 0), 56, icons[i].Color);
            var label = UiBuilder.AddText(p, icons[i].Icon + "Name", icons[i].Icon.ToString(), 14, Anchor.TopLeft, at + new Vector2(0, -58), new Vector2(72, 20));
            label.Color = UiTheme.TextMuted;
        }
    }

    /// <summary>
    /// The width also picks the alignment: the 352 wide captions read as headings from the left,
    /// while those of 104 and 110 are centred under their shapes.
    /// </summary>
    private static void Caption(Transform parent, string text, Vector2 at, float width)
    {
        var caption = UiBuilder.AddText(parent, text + "Caption", text, UiTheme.SmallSize, Anchor.TopLeft, at, new Vector2(width, 24),
            width > 200 ? TextAlign.MiddleLeft : TextAlign.MiddleCenter);
        caption.Color = UiTheme.TextMuted;
    }

    // The bar swings between nearly empty and nearly full, to show fill tweens and their easing.
    private static void Pulse(Image bar, bool up) =>
        Tweens.FillAmount(bar, up ? 0.95f : 0.15f, 1.6f).SetEase(Ease.InOutQuad).OnComplete(() => Pulse(bar, !up));

    private static void Texts(Transform canvas)
    {
        var p = Column(canvas, "Texts", 864, "Text").Transform;
        // Carries only the shared width, the 384 column less 24 on each side; each line adds its
        // own height.
        var w = new Vector2(336, 0);
        UiBuilder.AddText(p, "Size50", "Title 50", UiTheme.TitleSize, Anchor.TopLeft, new Vector2(24, -54), w + new Vector2(0, 60), TextAlign.MiddleLeft);
        UiBuilder.AddText(p, "Size34", "Heading 34", UiTheme.HeadingSize, Anchor.TopLeft, new Vector2(24, -116), w + new Vector2(0, 42), TextAlign.MiddleLeft);
        UiBuilder.AddText(p, "Size28", "Button 28", UiTheme.ButtonTextSize, Anchor.TopLeft, new Vector2(24, -160), w + new Vector2(0, 36), TextAlign.MiddleLeft);
        UiBuilder.AddText(p, "Size21", "Body 21, soft shadow", UiTheme.BodySize, Anchor.TopLeft, new Vector2(24, -198), w + new Vector2(0, 28), TextAlign.MiddleLeft);
        var outlined = UiBuilder.AddText(p, "Size17", "Small 17, outlined", UiTheme.SmallSize, Anchor.TopLeft, new Vector2(24, -228), w + new Vector2(0, 24), TextAlign.MiddleLeft);
        outlined.OutlineWidth = 1.5f;

        for (int i = 0; i < 9; i++)
        {
            // Index 5 is row 1, column 2: the "MR" cell at (254, -314). Three cells of 106 at
            // steps of 115 end at 360, the right edge of the texts above.
            int row = i / 3, col = i % 3;
            var cell = UiBuilder.AddImage(p, "Align" + AlignNames[i], Anchor.TopLeft, new Vector2(24 + col * 115, -262 - row * 52), new Vector2(106, 44), UiTheme.Track, 6);
            var label = UiBuilder.AddLabel(cell.Transform, AlignNames[i], 15, inset: 5);
            label.Alignment = (TextAlign)i;
        }
        var wrapped = UiBuilder.AddText(p, "Wrapped", "Wrapped text breaks its lines at the edge of its box.", UiTheme.SmallSize,
            Anchor.TopLeft, new Vector2(24, -420), w + new Vector2(0, 48), TextAlign.UpperLeft);
        wrapped.Color = UiTheme.TextMuted;
    }

    private static void LevelStrip(Transform canvas, Text status)
    {
        const int levels = 24;
        // The content is 12 + 24 * 104 = 2508 wide: a leading gap of 12, then a 92 wide button and
        // a 12 gap for each level.
        var strip = UiBuilder.AddScrollStrip(canvas, "Levels", Anchor.BottomLeft, new Vector2(32, 28), new Vector2(1216, 108), 12 + levels * 104, out var content);
        strip.GetComponent<Image>()!.Color = UiTheme.Panel.WithAlpha(0.5f);
        // Stretched along the bottom edge, so a wider window shows more levels.
        var rect = strip.RectTransform!;
        // Replaces the fixed placing given above. With the anchors at both ends of the bottom
        // edge, a width of -64 means the parent's width less 32 on each side: 1216 in a parent
        // 1280 wide.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(-64f, 108f);
        rect.AnchoredPosition = new Vector2(0f, 28f);
        for (int i = 0; i < levels; i++)
        {
            // A fresh variable for each pass, so each click reports its own level. The loop's
            // counter is shared by the callbacks and would read 24 in all of them after the loop.
            int level = i + 1;
            // Levels 1 to 8 are open and 9 to 24 locked. Only 1 to 7 get a star, so level 8 shows
            // the look of a level that is open without one.
            bool open = level <= 8;
            var button = UiBuilder.AddButton(content.Transform, $"Level{level}", open ? level.ToString() : "", Anchor.Left, new Vector2(12 + i * 104, 0),
                new Vector2(92, 84), open ? UiTheme.Control : UiTheme.Control.WithAlpha(0.6f), () => status.Value = $"Level {level}");
            if (open)
            {
                if (level < 8) UiBuilder.AddIcon(button.Transform, "Star", Icon.Star, Anchor.TopRight, new Vector2(-4, -4), 22, UiTheme.Gold);
            }
            else
            {
                button.Interactable = false;
                UiBuilder.AddIcon(button.Transform, "Lock", Icon.Lock, Anchor.Center, Vector2.Zero, 40, UiTheme.TextMuted);
            }
        }
    }

    /// <summary>
    /// Builds the dialogue and returns it switched off; Build's click listener opens it. Both
    /// buttons close it, but only Resume writes to the status text.
    /// </summary>
    private static GameObject Dialog(Transform canvas, Text status)
    {
        var modal = UiBuilder.AddModal(canvas, "Dialog", new Vector2(480, 290));
        var p = modal.Transform;
        UiBuilder.AddText(p, "Title", "PAUSED", UiTheme.TitleSize, Anchor.Top, new Vector2(0, -20), new Vector2(400, 64));
        UiBuilder.AddText(p, "Body", "A modal panel: nothing under it can be clicked while it is open.", UiTheme.BodySize,
            Anchor.Top, new Vector2(0, -92), new Vector2(400, 64));
        var go = modal.GameObject;
        UiBuilder.AddButton(p, "Resume", "RESUME", Anchor.Bottom, new Vector2(-100, 28), new Vector2(180, 60), UiTheme.Confirm, () =>
        {
            go.SetActive(false);
            status.Value = "Dialog closed";
        });
        UiBuilder.AddButton(p, "Quit", "QUIT", Anchor.Bottom, new Vector2(100, 28), new Vector2(180, 60), UiTheme.Danger, () => go.SetActive(false));
        // Hidden only after its contents are in place, so the gallery does not open with the
        // dialogue over it.
        go.SetActive(false);
        return go;
    }
}
