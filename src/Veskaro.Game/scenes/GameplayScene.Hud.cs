using Veskaro.Game.ui;
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The play interface: counters top-left, the alarm and wave banner at the top centre, pause top-right,
// zoom and fire bottom-right, the first-time hints low in the middle.
public static partial class GameplayScene
{
    private static readonly Color AlarmRed = new(0.72f, 0.13f, 0.11f, 0.9f);

    // The alarm box is 84 high and its title 38: this offset from the top centres the title.
    private const float AlarmTitleCentred = (84f - 38f) / 2f;
    private static readonly Color FireRed = new(0.80f, 0.20f, 0.16f, 0.85f);
    private static readonly Color ControlFace = new(0.12f, 0.21f, 0.36f, 0.8f);

    /// <summary>The parts of the HUD that the player's rifle controller is given.</summary>
    internal sealed class RifleControls
    {
        public required Text Ammo;
        public required Slider ZoomSlider;
        public required Button ZoomButton;
        public required Button FireButton;
        public required Image Health;
        public GameObject? PainOverlay;
        public required GameObject OfflineNotice;
    }

    private static RifleControls BuildHud(GamePlay game, GameObject canvas)
    {
        var ui = new UIContainer();

        // Kill counter, top-left; in Campaign it also shows the target.
        var kills = Node("KillCounter", canvas, Anchor.TopLeft, new Vector2(UiTheme.EdgeMargin, -UiTheme.EdgeMargin), new Vector2(232, 64));
        Panel(kills, HudPanel);
        var killIcon = Node("Icon", kills, Anchor.Left, new Vector2(14, 0), new Vector2(38, 38));
        var mark = killIcon.AddComponent<Image>();
        mark.Icon = Icon.Crosshair;
        mark.Color = UiTheme.Danger;
        ui.huntingRecordText = Label(kills, "KillCount", "0", UiTheme.HeadingSize, Anchor.Left, new Vector2(62, 0), new Vector2(48, 56), TextAlign.MiddleLeft);
        ui.huntingRecordText.Wrap = false;
        ui.counterlimit = Label(kills, "KillTarget", "/ 0", UiTheme.HeadingSize, Anchor.Left, new Vector2(104, 0), new Vector2(120, 56), TextAlign.MiddleLeft, UiTheme.TextMuted);
        ui.counterlimit.GameObject.SetActive(false);
        ui.killCountPanel = kills;
        kills.SetActive(false);

        // Survival clock, under the counter.
        var timer = Node("Timer", canvas, Anchor.TopLeft, new Vector2(UiTheme.EdgeMargin, -UiTheme.EdgeMargin - 76), new Vector2(232, 56));
        Panel(timer, HudPanel);
        var clock = timer.AddComponent<TimerScript>();
        clock.timerText = Label(timer, "Time", "00:00:00", 30, Anchor.Center, Vector2.Zero, new Vector2(216, 50));
        ui.timerPanel = timer;
        timer.SetActive(false);

        // Alarm, dropping in at the top centre.
        var alarm = Node("Alarm", canvas, Anchor.Top, new Vector2(0, -UiTheme.EdgeMargin), new Vector2(540, 84));
        Panel(alarm, AlarmRed);
        alarm.AddComponent<SlideIn>();
        var alarmText = Label(alarm, "AlarmText", "", UiTheme.BodySize + 1, Anchor.Bottom, new Vector2(0, 8), new Vector2(510, 32));
        alarmText.Enabled = false;
        // White on the red with a dark edge and shadow; in the middle of the box unless a message line is under it.
        var alarmTitle = Label(alarm, "AlarmTitle", "SHARK ALERT", 30, Anchor.Top, new Vector2(0, -AlarmTitleCentred), new Vector2(510, 38));
        alarmTitle.OutlineWidth = 2f;
        var titlePlace = alarmTitle.GameObject.AddComponent<BannerTitle>();
        titlePlace.message = alarmText;
        titlePlace.raised = new Vector2(0, -6);
        titlePlace.centred = new Vector2(0, -AlarmTitleCentred);
        ui.alarmUI = alarm;
        alarm.SetActive(false);

        // Wave banner, under the alarm's place.
        var waves = Node("WavesPanel", canvas, Anchor.Top, new Vector2(0, -136), new Vector2(560, 128));
        Panel(waves, UiTheme.Panel);
        waves.AddComponent<SlideIn>().from = new Vector2(0, 40);
        Label(waves, "WaveTitle", "Wave  1", 56, Anchor.Top, new Vector2(0, -8), new Vector2(540, 70), color: UiTheme.Gold);
        ui.wavetext = Label(waves, "WaveHealth", "", UiTheme.BodySize, Anchor.Bottom, new Vector2(0, 12), new Vector2(540, 34), color: UiTheme.TextMuted);
        ui.wavesPanel = waves;
        waves.SetActive(false);

        // Score pop-up, rising beside the crosshair and hiding itself.
        var popUp = Node("ScorePopUp", canvas, Anchor.Center, new Vector2(170, 20), new Vector2(260, 60));
        Label(popUp, "Points", "+ 0", UiTheme.HeadingSize + 6, Anchor.Center, Vector2.Zero, new Vector2(260, 60), color: UiTheme.Gold);
        var rise = popUp.AddComponent<SelfHide>();
        rise.hold = 0.7f;
        rise.fade = 0.5f;
        rise.drift = new Vector2(0, 70);
        ui.gotScorePopUp = popUp;
        popUp.SetActive(false);

        game.uiContainer = ui;

        // The player's health, bottom-left above the banner's place.
        var health = Node("Health", canvas, Anchor.BottomLeft, new Vector2(UiTheme.EdgeMargin, 70), new Vector2(288, 26));
        Panel(health, HudPanel, 13);
        var heart = Label(health, "Label", "HEALTH", UiTheme.SmallSize - 3, Anchor.Left, new Vector2(-2, 24), new Vector2(120, 20), TextAlign.MiddleLeft, UiTheme.TextMuted);
        heart.Wrap = false;
        var fill = FullScreen("Fill", health);
        var bar = Panel(fill, Color.FromHex("#3fbf6b"), 13, outline: false).AsFill();
        bar.RaycastTarget = false;

        ButtonAt(canvas, "PauseButton", "", Anchor.TopRight, new Vector2(-UiTheme.EdgeMargin, -UiTheme.EdgeMargin), new Vector2(64, 64),
            ControlFace, game.PauseButtonClick, Icon.Pause);

        // The backdrop the square banner sits on, bottom-left.
        var bannerBg = Node("Bannerbg", canvas, Anchor.BottomLeft, Vector2.Zero, new Vector2(320, 50));
        Panel(bannerBg, new Color(0.02f, 0.05f, 0.1f, 0.3f), 0f, outline: false).RaycastTarget = false;
        ButtonAt(bannerBg, "HideBanner", "", Anchor.TopRight, new Vector2(14, 14), new Vector2(28, 28), UiTheme.Control, game.hidebanner, Icon.Back);
        game.Bannerbg = bannerBg;

        return BuildControls(game, canvas, bar);
    }

    /// <summary>Fire, zoom and the magazine count, bottom-right; the hints ask the player to try them.</summary>
    private static RifleControls BuildControls(GamePlay game, GameObject canvas, Image health)
    {
        var controls = FullScreen("Controls", canvas);
        game.cfPanel = controls;

        var fire = ButtonAt(controls, "FireButton", "FIRE", Anchor.BottomRight, new Vector2(-UiTheme.EdgeMargin - 10, UiTheme.EdgeMargin + 10),
            new Vector2(136, 136), FireRed, static () => { });
        ((Image)fire.GameObject.GetComponent<Image>()!).CornerRadius = 68;
        game.onBoarding.cfFire = fire.GameObject;

        var zoom = Node("Zoom", controls, Anchor.BottomRight, new Vector2(-UiTheme.EdgeMargin - 170, UiTheme.EdgeMargin + 10), new Vector2(96, 300));
        var zoomButton = ButtonAt(zoom, "ZoomButton", "", Anchor.Bottom, Vector2.Zero, new Vector2(96, 96), ControlFace, static () => { }, Icon.Crosshair);
        ((Image)zoomButton.GameObject.GetComponent<Image>()!).CornerRadius = 48;
        var slider = BuildZoomSlider(zoom);
        game.onBoarding.cfZoom = zoom;

        var ammo = Node("AmmoPanel", controls, Anchor.BottomRight, new Vector2(-UiTheme.EdgeMargin - 10, UiTheme.EdgeMargin + 160), new Vector2(136, 48));
        Panel(ammo, HudPanel);
        var ammoText = Label(ammo, "Ammo", "0", 28, Anchor.Center, Vector2.Zero, new Vector2(130, 44), color: UiTheme.Gold);

        game.onBoarding.cameraRotateUI = Hint(canvas, "HintLook", "Move the mouse to look around the sea");
        game.onBoarding.zoom = Hint(canvas, "HintZoom", "Right-click or roll the wheel to zoom the scope");
        game.onBoarding.fire = Hint(canvas, "HintFire", "Left-click to fire. Hold Shift to steady your aim");

        var offline = Hint(canvas, "OfflineNotice", FPSInputController.OfflineMessage, NoticeLift);

        return new RifleControls { Ammo = ammoText, ZoomSlider = slider, ZoomButton = zoomButton, FireButton = fire, Health = health, OfflineNotice = offline };
    }

    private static Slider BuildZoomSlider(GameObject zoom)
    {
        var track = Node("ZoomSlider", zoom, Anchor.Top, new Vector2(0, 0), new Vector2(24, 180));
        Panel(track, UiTheme.Track, 12, outline: false);
        var slider = track.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.WholeNumbers = true;
        var fill = new GameObject("Fill", track.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.SizeDelta = Vector2.Zero; // the slider stretches it from the bottom to the value
        Panel(fill, UiTheme.Accent, 12, outline: false).RaycastTarget = false;
        var area = FullScreen("HandleArea", track);
        var handle = Node("Handle", area, Anchor.Bottom, Vector2.Zero, new Vector2(16, 26));
        Panel(handle, UiTheme.TextColor, 20, outline: false);
        slider.FillRect = fillRect;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        return slider;
    }

    private static GameObject Hint(GameObject canvas, string name, string message)
    {
        return Hint(canvas, name, message, HintLift);
    }

    // Hints sit at the bottom edge, under the scope's circle and between the health bar and the rifle
    // controls, so nothing covers what the player is aiming at.
    private const float HintLift = 22f;
    private const float NoticeLift = 96f;

    private static GameObject Hint(GameObject canvas, string name, string message, float lift)
    {
        var hint = Node(name, canvas, Anchor.Bottom, new Vector2(0, lift), new Vector2(620, 62));
        Panel(hint, UiTheme.Panel);
        Label(hint, "Text", message, UiTheme.BodySize + 2, Anchor.Center, Vector2.Zero, new Vector2(600, 56));
        hint.AddComponent<SlideIn>().from = new Vector2(0, -40);
        hint.SetActive(false);
        return hint;
    }
}
