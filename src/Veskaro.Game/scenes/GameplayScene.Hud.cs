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

    /// <summary>The parts of the HUD that the player's rifle controller is given.</summary>
    internal sealed class RifleControls
    {
        public required Text Ammo;
        public required Image Reload;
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
        var kills = Panel.Add(canvas.Transform, "KillCounter", Anchor.TopLeft, new Vector2(Theme.EdgeMargin, -Theme.EdgeMargin), new Vector2(232, 64), Theme.HudPanel).GameObject;
        UiBuilder.AddIcon(kills.Transform, "Icon", Icon.Crosshair, Anchor.Left, new Vector2(14, 0), 38, Theme.Danger).RaycastTarget = true;
        ui.huntingRecordText = Label.Add(kills.Transform, "KillCount", "0", Theme.HeadingSize, Anchor.Left, new Vector2(62, 0), new Vector2(48, 56), TextAlign.MiddleLeft);
        ui.huntingRecordText.Wrap = false;
        ui.counterlimit = Label.Add(kills.Transform, "KillTarget", "/ 0", Theme.HeadingSize, Anchor.Left, new Vector2(104, 0), new Vector2(120, 56), TextAlign.MiddleLeft, Theme.TextMuted);
        ui.counterlimit.GameObject.SetActive(false);
        ui.killCountPanel = kills;
        kills.SetActive(false);

        // Survival clock, under the counter.
        var timer = Panel.Add(canvas.Transform, "Timer", Anchor.TopLeft, new Vector2(Theme.EdgeMargin, -Theme.EdgeMargin - 76), new Vector2(232, 56), Theme.HudPanel).GameObject;
        var clock = timer.AddComponent<TimerScript>();
        clock.timerText = Label.Add(timer.Transform, "Time", "00:00:00", 30, Anchor.Center, Vector2.Zero, new Vector2(216, 50));
        ui.timerPanel = timer;
        timer.SetActive(false);

        // Alarm, dropping in at the top centre.
        var alarm = Panel.Add(canvas.Transform, "Alarm", Anchor.Top, new Vector2(0, -Theme.EdgeMargin), new Vector2(540, 84), AlarmRed).GameObject;
        alarm.AddComponent<SlideIn>();
        var alarmText = Label.Add(alarm.Transform, "AlarmText", "", Theme.BodySize + 1, Anchor.Bottom, new Vector2(0, 8), new Vector2(510, 32));
        alarmText.Enabled = false;
        // White on the red with a dark edge and shadow; in the middle of the box unless a message line is under it.
        var alarmTitle = Label.Add(alarm.Transform, "AlarmTitle", "SHARK ALERT", 30, Anchor.Top, new Vector2(0, -AlarmTitleCentred), new Vector2(510, 38));
        alarmTitle.OutlineWidth = 2f;
        var titlePlace = alarmTitle.GameObject.AddComponent<BannerTitle>();
        titlePlace.message = alarmText;
        titlePlace.raised = new Vector2(0, -6);
        titlePlace.centred = new Vector2(0, -AlarmTitleCentred);
        ui.alarmUI = alarm;
        alarm.SetActive(false);
        BuildThreatCues(game, canvas);

        // Wave banner, under the alarm's place.
        var waves = Panel.Add(canvas.Transform, "WavesPanel", Anchor.Top, new Vector2(0, -136), new Vector2(560, 128)).GameObject;
        waves.AddComponent<SlideIn>().from = new Vector2(0, 40);
        Label.Add(waves.Transform, "WaveTitle", "Wave  1", 56, Anchor.Top, new Vector2(0, -8), new Vector2(540, 70), color: Theme.Coin);
        ui.wavetext = Label.Add(waves.Transform, "WaveHealth", "", Theme.BodySize, Anchor.Bottom, new Vector2(0, 12), new Vector2(540, 34), color: Theme.TextMuted);
        ui.wavesPanel = waves;
        waves.SetActive(false);

        // Score pop-up, rising beside the crosshair and hiding itself.
        var popUp = UiBuilder.AddRect(canvas.Transform, "ScorePopUp", Anchor.Center, new Vector2(170, 20), new Vector2(260, 60)).GameObject;
        Label.Add(popUp.Transform, "Points", "+ 0", Theme.HeadingSize + 6, Anchor.Center, Vector2.Zero, new Vector2(260, 60), color: Theme.Coin);
        var rise = popUp.AddComponent<SelfHide>();
        rise.hold = 0.7f;
        rise.fade = 0.5f;
        rise.drift = new Vector2(0, 70);
        ui.gotScorePopUp = popUp;
        popUp.SetActive(false);

        game.uiContainer = ui;

        // The player's health, bottom-left above the banner's place.
        var health = Panel.Add(canvas.Transform, "Health", Anchor.BottomLeft, new Vector2(Theme.EdgeMargin, 70), new Vector2(288, 26), Theme.HudPanel, 13).GameObject;
        var heart = Label.Add(health.Transform, "Label", "HEALTH", Theme.SmallSize - 3, Anchor.Left, new Vector2(-2, 24), new Vector2(120, 20), TextAlign.MiddleLeft, Theme.TextMuted);
        heart.Wrap = false;
        var bar = Panel.Fill(health.Transform, "Fill", Theme.Confirm);
        bar.CornerRadius = 13;
        bar.AsFill();

        IconButton.Add(canvas.Transform, "PauseButton", Icon.Pause, Anchor.TopRight, new Vector2(-Theme.EdgeMargin, -Theme.EdgeMargin), 64,
            game.PauseButtonClick, Theme.HudControl);

        // The backdrop the square banner sits on, bottom-left.
        var backdrop = Panel.Add(canvas.Transform, "Bannerbg", Anchor.BottomLeft, Vector2.Zero, new Vector2(320, 50), new Color(0.02f, 0.05f, 0.1f, 0.3f), 0f, outline: false);
        backdrop.RaycastTarget = false;
        var bannerBg = backdrop.GameObject;
        IconButton.Add(bannerBg.Transform, "HideBanner", Icon.Back, Anchor.TopRight, new Vector2(14, 14), 28, game.hidebanner, Theme.Control);
        game.Bannerbg = bannerBg;

        return BuildControls(game, canvas, bar);
    }

    /// <summary>Fire, zoom and the magazine count, bottom-right; the hints ask the player to try them.</summary>
    private static RifleControls BuildControls(GamePlay game, GameObject canvas, Image health)
    {
        var controls = UiBuilder.AddStretch(canvas.Transform, "Controls").GameObject;
        game.cfPanel = controls;

        var fire = TextButton.Add(controls.Transform, "FireButton", "FIRE", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin - 10, Theme.EdgeMargin + 10),
            new Vector2(136, 136), face: FireRed);
        ((Image)fire.GameObject.GetComponent<Image>()!).CornerRadius = 68;
        game.onBoarding.cfFire = fire.GameObject;

        var zoom = UiBuilder.AddRect(controls.Transform, "Zoom", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin - 170, Theme.EdgeMargin + 10), new Vector2(96, 300)).GameObject;
        var zoomButton = IconButton.Add(zoom.Transform, "ZoomButton", Icon.Crosshair, Anchor.Bottom, Vector2.Zero, 96, face: Theme.HudControl, round: true);
        var slider = VerticalSlider.Add(zoom.Transform, "ZoomSlider", Anchor.Top, Vector2.Zero, new Vector2(24, 180), new Vector2(16, 26));
        game.onBoarding.cfZoom = zoom;

        var ammo = Panel.Add(controls.Transform, "AmmoPanel", Anchor.BottomRight, new Vector2(-Theme.EdgeMargin - 10, Theme.EdgeMargin + 160), new Vector2(136, 48), Theme.HudPanel);
        var ammoText = Label.Add(ammo.Transform, "Ammo", "0", 28, Anchor.Center, Vector2.Zero, new Vector2(130, 44), color: Theme.Coin);
        var reload = UiBuilder.AddImage(ammo.Transform, "Reload", Anchor.Bottom, new Vector2(0, 4), new Vector2(112, 6), Theme.Track, 3);
        reload.RaycastTarget = false;
        var reloadFill = UiBuilder.AddImage(reload.Transform, "Fill", Anchor.Center, Vector2.Zero, Vector2.Zero, Theme.Coin, 3).AsFill(amount: 0f);
        reloadFill.RectTransform!.Stretch();
        reloadFill.RaycastTarget = false;
        reload.GameObject.SetActive(false);

        game.onBoarding.cameraRotateUI = Hint.Add(canvas.Transform, "HintLook", "Move the mouse to look around the sea", HintLift, HintWidth);
        game.onBoarding.zoom = Hint.Add(canvas.Transform, "HintZoom", "Right-click or roll the wheel to zoom the scope", HintLift, HintWidth);
        game.onBoarding.fire = Hint.Add(canvas.Transform, "HintFire", "Left-click to fire. Hold Shift to steady your aim", HintLift, HintWidth);

        canvas.AddComponent<LeadHint>().hint = Hint.Add(canvas.Transform, "HintLead", LeadHint.Message, HintLift, HintWidth);

        var offline = Hint.Add(canvas.Transform, "OfflineNotice", FPSInputController.OfflineMessage, NoticeLift, HintWidth);

        return new RifleControls { Ammo = ammoText, Reload = reloadFill, ZoomSlider = slider, ZoomButton = zoomButton, FireButton = fire, Health = health, OfflineNotice = offline };
    }

    /// <summary>Arrows at the screen's sides toward the creature that raised the alarm, and the leap warning under the alarm.</summary>
    private static void BuildThreatCues(GamePlay game, GameObject canvas)
    {
        var cue = canvas.AddComponent<ThreatCue>();
        cue.left = EdgeArrow(canvas, "ThreatLeft", Anchor.Left, Theme.EdgeMargin, Icon.Back);
        cue.right = EdgeArrow(canvas, "ThreatRight", Anchor.Right, -Theme.EdgeMargin, Icon.Play);

        var leap = Panel.Add(canvas.Transform, "LeapWarning", Anchor.Top, new Vector2(0, -128), new Vector2(420, 56), AlarmRed).GameObject;
        var text = Label.Add(leap.Transform, "Text", "SHARK LEAPING!", 30, Anchor.Center, Vector2.Zero, new Vector2(400, 50));
        text.OutlineWidth = 2f;
        leap.AddComponent<SlideIn>().from = new Vector2(0, 30);
        leap.SetActive(false);
        // The warning's own object hides and shows, so its clock lives on the canvas.
        var clock = canvas.AddComponent<LeapWarning>();
        clock.panel = leap;
        game.LeapWarning = clock;
    }

    private static GameObject EdgeArrow(GameObject canvas, string name, Vector2 anchor, float x, Icon icon)
    {
        var panel = Panel.Add(canvas.Transform, name, anchor, new Vector2(x, 40), new Vector2(84, 110), AlarmRed).GameObject;
        var arrow = UiBuilder.AddImage(panel.Transform, "Arrow", Anchor.Top, new Vector2(0, -10), new Vector2(56, 56), Color.White);
        arrow.Icon = icon;
        arrow.RaycastTarget = false;
        Label.Add(panel.Transform, "Text", "SHARK", Theme.SmallSize, Anchor.Bottom, new Vector2(0, 8), new Vector2(80, 30));
        panel.SetActive(false);
        return panel;
    }

    // Hints sit at the bottom edge, under the scope's circle and between the health bar and the rifle
    // controls, so nothing covers what the player is aiming at; the no-network notice just above them.
    private const float HintLift = 22f;
    private const float NoticeLift = 100f;
    // Narrow enough to leave the banner's hide button (bottom-left) and the zoom control (bottom-right) free.
    private const float HintWidth = 580f;
}
